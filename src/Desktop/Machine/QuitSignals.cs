using System.Runtime.InteropServices;

namespace Skyvolley.Desktop;

/// <summary>Turns the signals that would end the process at once into a request to quit in order.</summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private volatile bool received;

    public QuitSignals() => registrations = Array.ConvertAll(
        [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP],
        signal => PosixSignalRegistration.Create(signal, context => (context.Cancel, received) = (true, true)));

    public bool Received => received;

    public void Dispose() => Array.ForEach(registrations, registration => registration.Dispose());
}
