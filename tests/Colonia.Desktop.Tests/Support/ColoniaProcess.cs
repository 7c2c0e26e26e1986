using System.Diagnostics;

namespace Colonia.Desktop.Tests.Support;

/// <summary>Runs the built program as a child process, so a failing GL driver cannot take the test host down.</summary>
internal sealed class ColoniaProcess : IDisposable
{
    private readonly Process process;
    private readonly Task<string> output;
    private readonly Task<string> error;

    private ColoniaProcess(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment, string? program)
    {
        var info = new ProcessStartInfo(program ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (program is null)
        {
            info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "colonia.dll"));
        }
        else
        {
            info.WorkingDirectory = Path.GetTempPath();
        }
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            info.Environment[name] = value;
        }
        foreach (var arg in args)
        {
            info.ArgumentList.Add(arg);
        }
        process = Process.Start(info)!;
        output = process.StandardOutput.ReadToEndAsync();
        error = process.StandardError.ReadToEndAsync();
    }

    public int Id => process.Id;

    public static ColoniaProcess Start(params string[] args) => new(args, null, null);

    /// <summary>Starts the program with these environment variables changed (null removes one).</summary>
    public static ColoniaProcess Start(IReadOnlyDictionary<string, string?> environment, params string[] args) => new(args, environment, null);

    public static (int ExitCode, string Output, string Error) Run(params string[] args) => Run(null, args);

    /// <summary>Runs the program with these environment variables changed (null removes one).</summary>
    public static (int ExitCode, string Output, string Error) Run(IReadOnlyDictionary<string, string?>? environment, params string[] args)
    {
        using var child = new ColoniaProcess(args, environment, null);
        return child.WaitForExit(TimeSpan.FromSeconds(90));
    }

    /// <summary>Runs a program file, such as the one a launcher entry names, from a folder that is not its own.</summary>
    public static (int ExitCode, string Output, string Error) RunFile(string program, params string[] args)
    {
        using var child = new ColoniaProcess(args, null, program);
        return child.WaitForExit(TimeSpan.FromSeconds(90));
    }

    public (int ExitCode, string Output, string Error) WaitForExit(TimeSpan timeout)
    {
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"colonia did not exit within {timeout.TotalSeconds} s.");
        }
        return (process.ExitCode, output.Result, error.Result);
    }

    public void SendTerminate()
    {
        using var kill = Process.Start("kill", ["-TERM", process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
        }
        process.Dispose();
    }
}
