using System.Runtime.InteropServices;

namespace TwoRooms.Desktop.Windowing;

/// <summary>
/// Ctrl+C and a polite kill (SIGINT, SIGTERM) end the run like the close button does, with the
/// store flushed, instead of killing the process mid-frame.
/// </summary>
public sealed class QuitSignal : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private volatile bool raised;

    public QuitSignal() => registrations =
    [
        PosixSignalRegistration.Create(PosixSignal.SIGINT, Handle),
        PosixSignalRegistration.Create(PosixSignal.SIGTERM, Handle),
    ];

    public bool Raised => raised;

    private void Handle(PosixSignalContext context)
    {
        context.Cancel = true;
        raised = true;
        StillWait.Wake(); // a still window is asleep in SDL
    }

    public void Dispose()
    {
        foreach (var registration in registrations)
        {
            registration.Dispose();
        }
    }
}
