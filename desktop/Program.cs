using Parlour.Desktop;

return CommandLine.Run(args, DesktopHost.Run);
