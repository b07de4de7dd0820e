namespace PipKitchen.Engine;

/// <summary>How the child plays: the focus ring shows from the start except with the pointer; the switch scans.</summary>
public enum FocusMode : byte { Pointer, Keyboard, Gamepad, Switch }

/// <summary>
/// Which of the things that can take focus one-switch scanning steps through, in its order. The game knows
/// what is useful now (a station's next thing, its live items, its home button); without a plan every
/// focusable thing is scanned in reading order.
/// </summary>
public interface IScanPlan
{
    /// <summary>Fills <paramref name="scan"/> from <paramref name="focusable"/> (reading order); an empty answer scans them all.</summary>
    void Choose(GameEngine engine, IReadOnlyList<GameObject> focusable, List<GameObject> scan);
}
