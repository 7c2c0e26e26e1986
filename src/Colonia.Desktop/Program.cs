/*
 * Runs the command line and returns its result as exit code.
 */
using Colonia.Desktop.CommandLine;
using Colonia.Desktop.Hosting;

var app = new CommandLineApp(DesktopHost.Run, CommandLineApp.BuiltInCommands());
return app.Run(args, Console.Out, Console.Error);
