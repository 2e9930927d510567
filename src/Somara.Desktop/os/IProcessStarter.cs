using System.Diagnostics;

namespace Somara.Desktop.Os;

/// <summary>Starts a program; the opener's tests stand in for it.</summary>
public interface IProcessStarter
{
    /// <summary>Starts the program; <paramref name="exited"/> gets its exit code later (on any thread). False when it did not start.</summary>
    bool Start(ProcessStartInfo info, Action<int>? exited);
}
