/*
 * Keeps logged events in memory in call order, so a test can read back their names and parameters.
 */
using PipKitchen.Game.Platform;

namespace PipKitchen.Game.Tests.Fakes;

public sealed class FakeAnalytics : IAnalytics
{
    public List<(string Name, AnalyticsParameter[] Parameters)> Events { get; } = new();

    public void LogEvent(string name, params AnalyticsParameter[] parameters) => Events.Add((name, parameters));
}
