/*
 * Starts the launcher with the content folder beside the program.
 */
using Tilewright.Desktop;

var content = new ContentFolder(Path.Combine(AppContext.BaseDirectory, "content"));
return Launcher.Run(args, content, (world, app, edition) => GameSetup.Build(world, app, edition));
