namespace Colonia.Game.Core;

/// <summary>Names each finished start-up step, so that the order of initialisation can be checked.</summary>
internal static class StartupTrace
{
    internal static Action<string>? Observer { get; set; }

    internal static void Step(string name) => Observer?.Invoke(name);
}
