using System.Diagnostics;
using PipKitchen.Desktop.Services;

namespace PipKitchen.Desktop.Tests.Services;

/// <summary>Records program starts instead of making them; <see cref="Starts"/> false plays a program that will not start.</summary>
internal sealed class RecordingStarter : IProcessStarter
{
    public List<ProcessStartInfo> Started { get; } = new();
    public bool Starts { get; set; } = true;

    public bool Start(ProcessStartInfo start)
    {
        Started.Add(start);
        return Starts;
    }
}
