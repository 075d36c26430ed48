/*
 * Guards the streams before the command line runs and gives the exit status.
 */
using Parlour.Desktop;

StandardStreams.Guard();
FileSizeLimit.FailWritesPastIt();
return CommandLine.Run(args, DesktopHost.Run);
