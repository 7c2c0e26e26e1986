using System.Runtime.InteropServices;

namespace Colonia.Desktop.Hosting;

/// <summary>
/// Catches Ctrl+C and SIGTERM and turns them into a request that the frame loop answers by quitting the way
/// closing the window does, so the quit notification always runs.
/// </summary>
public sealed class QuitSignal : IDisposable
{
    private readonly List<PosixSignalRegistration> registrations = [];
    private volatile bool requested;

    public QuitSignal()
    {
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP })
        {
            try
            {
                registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
            }
            catch (PlatformNotSupportedException)
            {
                // Windows knows no SIGTERM; Ctrl+C still arrives as SIGINT there.
            }
        }
    }

    public bool Requested => requested;

    public void Request() => requested = true;

    public void Dispose()
    {
        foreach (var registration in registrations)
        {
            registration.Dispose();
        }
    }

    private void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        requested = true;
    }
}
