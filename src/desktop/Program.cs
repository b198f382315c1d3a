using Tilewright.Desktop;

var content = new ContentFolder(Path.Combine(AppContext.BaseDirectory, "content"));
return Launcher.Run(args, content, GameSetup.Build);
