using System.Runtime.InteropServices;

namespace Duskmoot.Engine;

/// <summary>
/// Turns the first Ctrl+C or SIGTERM into a request to close. A second one ends the process as usual.
/// </summary>
internal sealed class TerminationSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private int received;
    private bool pending;

    public TerminationSignals() =>
        registrations = [
            PosixSignalRegistration.Create(PosixSignal.SIGINT, Receive),
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, Receive),
        ];

    public bool TakeRequest() => Interlocked.Exchange(ref pending, false);

    public void Dispose() => Array.ForEach(registrations, registration => registration.Dispose());

    private void Receive(PosixSignalContext signal)
    {
        signal.Cancel = Interlocked.Increment(ref received) == 1;
        Volatile.Write(ref pending, true);
    }
}
