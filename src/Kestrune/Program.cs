// Hands the command line to the launcher and exits with its result.
return Kestrune.Launcher.Run(args);
