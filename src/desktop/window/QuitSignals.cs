using System.Diagnostics;
using System.Runtime.InteropServices;

namespace TrinketTrail.Desktop;

/// <summary>Turns the system's requests to end into a flag, so that the game quits between frames and saves.</summary>
internal sealed class QuitSignals : IDisposable
{
    /// <summary>A game that has not ended after this long is stuck, and the next signal kills it.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    private readonly PosixSignalRegistration[] _registrations;
    private volatile Stopwatch? _sinceRaised;

    public QuitSignals() => _registrations = Array.ConvertAll(
        [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP],
        signal => PosixSignalRegistration.Create(signal, Handle));

    public bool WasRaised => _sinceRaised is not null;

    public void Dispose() => Array.ForEach(_registrations, registration => registration.Dispose());

    private void Handle(PosixSignalContext signal) => signal.Cancel = (_sinceRaised ??= Stopwatch.StartNew()).Elapsed < Patience;
}
