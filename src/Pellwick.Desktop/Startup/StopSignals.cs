using System.Runtime.InteropServices;

namespace Pellwick.Desktop.Startup;

/// <summary>Turns Ctrl+C, a closed terminal and a polite kill into an orderly close. A second signal ends the program at once.</summary>
internal sealed class StopSignals : IDisposable
{
    private readonly ManualResetEventSlim mStop = new();
    private readonly PosixSignalRegistration[] mRegistrations;

    public StopSignals()
    {
        PosixSignal[] signals = [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP];
        mRegistrations = [.. signals.Select(signal => PosixSignalRegistration.Create(signal, OnSignal))];
    }

    public bool IsRaised => mStop.IsSet;

    public void Wait() => mStop.Wait();

    public void Dispose() => Array.ForEach(mRegistrations, registration => registration.Dispose());

    private void OnSignal(PosixSignalContext signal)
    {
        signal.Cancel = !mStop.IsSet;
        mStop.Set();
    }
}
