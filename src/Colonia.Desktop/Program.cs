using Colonia.Desktop.CommandLine;
using Colonia.Desktop.Hosting;

var app = new CommandLineApp(DesktopHost.Run, [new BenchRenderCommand()]);
return app.Run(args, Console.Out, Console.Error);
