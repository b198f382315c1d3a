using Tilewright.Tests;

return args is ["tour", .. var rest] ? Tour.Run(rest) : TrialScene.Run(args);
