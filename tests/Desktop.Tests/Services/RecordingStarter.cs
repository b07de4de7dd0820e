using System.Diagnostics;
using PipKitchen.Desktop.Services;

namespace PipKitchen.Desktop.Tests.Services;

/// <summary>Records program starts instead of making them.</summary>
internal sealed class RecordingStarter : IProcessStarter
{
    public List<ProcessStartInfo> Started { get; } = new();
    public void Start(ProcessStartInfo start) => Started.Add(start);
}
