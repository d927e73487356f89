// Hands the command line to AppMain.Run, whose result becomes the process exit code.
return ClawBlocks.App.AppMain.Run(args);
