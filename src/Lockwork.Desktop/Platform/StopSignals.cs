using System.Runtime.InteropServices;
using Lockwork.Engine;

namespace Lockwork.Desktop.Platform;

/// <summary>
/// Ctrl+C and SIGTERM end the game the way closing its window does: the signal only asks the main
/// loop to stop after its frame, so the window placement, the preferences and the reminders are
/// saved on the way out and the process exits with 0.
/// </summary>
internal sealed class StopSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private volatile bool requested;

    public StopSignals() => registrations = [Register(PosixSignal.SIGINT), Register(PosixSignal.SIGTERM)];

    public bool Requested => requested;

    public void Dispose()
    {
        foreach (var registration in registrations)
        {
            registration.Dispose();
        }
    }

    private PosixSignalRegistration Register(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        context.Cancel = true;
        requested = true;
        Log.Info($"{signal} received: closing the game.");
    });
}
