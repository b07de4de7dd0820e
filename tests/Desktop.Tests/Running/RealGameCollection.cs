namespace PipKitchen.Desktop.Tests.Running;

/// <summary>
/// Tests that run the real game in this process. The game keeps its run state in process-wide statics (the
/// ones its design names), so two games must never run at once: these tests take turns, while the rest of the
/// suite runs beside them.
/// </summary>
[CollectionDefinition(Name)]
public sealed class RealGameCollection
{
    public const string Name = "the real game, one at a time";
}
