using System.Runtime.InteropServices;

namespace PellinoMagnar.Desktop;

/// <summary>Turns the system's requests to end the process into a flag, so that the game can save and quit.</summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] m_registrations;
    private volatile bool m_received;

    public QuitSignals()
    {
        PosixSignal[] signals = [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP];
        m_registrations = [.. signals.Select(signal => PosixSignalRegistration.Create(signal, receive))];
    }

    public bool Received => m_received;

    public void Dispose() => Array.ForEach(m_registrations, registration => registration.Dispose());

    private void receive(PosixSignalContext context) => context.Cancel = m_received = true;
}
