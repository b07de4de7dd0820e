using System.Diagnostics;

namespace PipKitchen.Desktop.Services;

/// <summary>Starts a program; tests record the start instead.</summary>
public interface IProcessStarter
{
    /// <summary>True when the program was started.</summary>
    bool Start(ProcessStartInfo start);
}

public sealed class SystemProcessStarter : IProcessStarter
{
    public bool Start(ProcessStartInfo start)
    {
        using var process = Process.Start(start);
        return process is not null;
    }
}
