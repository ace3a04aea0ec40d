using Skyvolley.Desktop;

return CommandLine.Run(args, DesktopGame.Play);
