using BenchmarkDotNet.Running;
using Colonia.Benchmarks.Fuzz;

if (args is [SaveReaderFuzz.Command, .. var rest])
{
    return SaveReaderFuzz.Run(rest, Console.Out);
}
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
