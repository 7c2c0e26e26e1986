using BenchmarkDotNet.Running;
using Colonia.Benchmarks.Game;

switch (args.FirstOrDefault())
{
    case FastForward.Command:
        FastForward.Run(args, Console.Out);
        break;
    case OpenSave.Command:
        OpenSave.Run(args, Console.Out);
        break;
    default:
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        break;
}
