/*
 * Sends a known command word to its tool and anything else, an empty command line included, to
 * BenchmarkDotNet's switcher; only the save-reader fuzzer sets its own exit status.
 */
using BenchmarkDotNet.Running;
using Colonia.Benchmarks.Fuzz;
using Colonia.Benchmarks.Game;

switch (args.FirstOrDefault())
{
    case FastForward.Command:
        FastForward.Run(args, Console.Out);
        break;
    case Gather.Command:
        Gather.Run(args, Console.Out);
        break;
    case OpenSave.Command:
        OpenSave.Run(args, Console.Out);
        break;
    case SaveReaderFuzz.Command:
        return SaveReaderFuzz.Run(args[1..], Console.Out);
    default:
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        break;
}
return 0;
