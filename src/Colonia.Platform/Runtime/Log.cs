namespace Colonia.Platform.Runtime;

/// <summary>The engine's log. The host decides where lines go; tests listen to <see cref="Written"/>.</summary>
public static class Log
{
    public static event Action<LogLevel, string>? Written;

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    private static void Write(LogLevel level, string message) => Written?.Invoke(level, message);
}
