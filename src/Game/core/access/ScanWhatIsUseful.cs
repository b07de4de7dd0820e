using PipKitchen.Engine;

namespace PipKitchen.Game.Core;

/// <summary>
/// What one-switch scanning steps through, so a child reaches the next step in a few scans: the station's
/// next thing first (which its idle hint also points at), then its live items (things carried, held or turned,
/// and the things on the table that take a tap), then its other buttons, and the home button last.
/// </summary>
public sealed class ScanWhatIsUseful : IScanPlan
{
    /// <summary>The scene's next thing, when the open scene names one.</summary>
    public Func<GameEngine, GameObject?>? NextThing { get; set; }

    /// <summary>The names a scene's way back to the menu goes by.</summary>
    public IReadOnlyList<string> HomeButtonNames { get; set; } = [];

    public void Choose(GameEngine engine, IReadOnlyList<GameObject> focusable, List<GameObject> scan)
    {
        var next = NextThing?.Invoke(engine);
        if (next is not null && !Contains(focusable, next)) next = null;
        if (next is not null) scan.Add(next);
        foreach (var obj in focusable)
            if (obj != next && IsLiveItem(obj) && !IsHome(obj)) scan.Add(obj);
        foreach (var obj in focusable)
            if (obj != next && !IsLiveItem(obj) && !IsHome(obj)) scan.Add(obj);
        foreach (var obj in focusable)
            if (obj != next && IsHome(obj)) scan.Add(obj);
    }

    private static bool IsLiveItem(GameObject obj)
        => FocusNavigator.KindOf(obj) != FocusKind.Tap || obj.Transform is not RectTransform;

    private bool IsHome(GameObject obj)
    {
        foreach (var name in HomeButtonNames)
            if (string.Equals(obj.Name, name, StringComparison.Ordinal)) return true;
        return false;
    }

    private static bool Contains(IReadOnlyList<GameObject> list, GameObject obj)
    {
        for (var i = 0; i < list.Count; i++) if (list[i] == obj) return true;
        return false;
    }
}
