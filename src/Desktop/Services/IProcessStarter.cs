using System.Diagnostics;

namespace PipKitchen.Desktop.Services;

/// <summary>Starts a program; tests record the start instead.</summary>
public interface IProcessStarter
{
    void Start(ProcessStartInfo start);
}

public sealed class SystemProcessStarter : IProcessStarter
{
    public void Start(ProcessStartInfo start)
    {
        using var process = Process.Start(start);
    }
}
