using Parlour.Desktop;

StandardStreams.Guard();
return CommandLine.Run(args, DesktopHost.Run);
