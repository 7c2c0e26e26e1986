using System.Reflection;

namespace Colonia.Desktop.Hosting;

/// <summary>The version the program was built as (the build's <c>Version</c>), which the runtime and <c>--version</c> report.</summary>
public static class ProgramVersion
{
    public static string Current { get; } =
        typeof(ProgramVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? throw new InvalidOperationException("The program was built without a version.");
}
