/*
 * Ranks messages by severity for Log's listeners; Log itself filters none.
 */
namespace Colonia.Platform.Runtime;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
