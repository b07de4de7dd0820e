using System.Collections;
using System.Globalization;
using System.Numerics;
using PipKitchen.Engine;

namespace PipKitchen.Autoplay;

// Playing without the pointer: every tap, carry and hold a recipe asks for is made with the keyboard, the
// gamepad or one switch, through the engine's focus, the way a child with that input would make it.
public sealed partial class AutoplayPlayer
{
    /// <summary>What the player plays with; the pointer unless the route was started with another input.</summary>
    public FocusMode InputMode { get; internal set; }

    /// <summary>The child's moves go through the focus (not while the grown-up sets the route up).</summary>
    public bool PlaysByFocus => InputMode != FocusMode.Pointer && !SettingUp;

    /// <summary>The scripted keys and gamepad (the engine's, when it has scripted ones).</summary>
    public ScriptedControls? Controls => Engine.Options.Keyboard as ScriptedControls;

    private FocusNavigator Focus => Engine.Focus;

    private IEnumerator FocusTap(Vector2 screen)
    {
        var found = new GameObject?[2];
        yield return WaitToTakeFocus(screen, found);
        var target = found[0];
        if (target is null) { Fallback("tap", screen); yield return ByPointer(TapAt(found[1] is { } gone && gone.IsAlive() ? ScreenPointOf(gone) : screen)); yield break; }
        Result.Presses++;
        yield return Reach(target);
        if (Focus.Current != target) { Fallback("tap (not reached)", screen); yield return ByPointer(TapAt(screen)); yield break; }
        yield return SelectNow();
        // A tap on something that is held (the drink tap) lets go at once, as a tap would.
        if (Focus.IsHolding) yield return SelectNow();
        yield return Settle();
    }

    private IEnumerator FocusHold(Vector2 at, int frames)
    {
        var target = TargetAt(at);
        if (target is null) { Fallback("hold", at); yield return ByPointer(PointerHold(at, frames)); yield break; }
        Result.Presses++;
        yield return Reach(target);
        if (Focus.Current != target) { Fallback("hold", at); yield return ByPointer(PointerHold(at, frames)); yield break; }
        yield return SelectNow();
        yield return Frames(frames);
        if (Focus.IsHolding) yield return SelectNow();
        yield return Settle();
    }

    /// <summary>Carries what lies at <paramref name="from"/> to <paramref name="to"/>: select it, bring the focus to the place, select again.</summary>
    internal IEnumerator FocusCarry(Vector2 from, Vector2 to, Func<IEnumerator> byPointer)
    {
        var item = TargetAt(from);
        if (item is not null && FocusNavigator.KindOf(item) == FocusKind.Tap)
        {
            // Not a thing that is carried (a finger's drag on it only presses it and lets go elsewhere): nothing to do.
            Engine.Log.Info("autoplay: '" + item.Name + "' is not carried; the move is left out");
            yield break;
        }
        if (item is null || FocusNavigator.KindOf(item) is not (FocusKind.Carry or FocusKind.CarryThenHold))
        {
            Fallback("carry", from);
            yield return ByPointer(byPointer());
            yield break;
        }
        Result.Presses++;
        yield return Reach(item);
        if (Focus.Current != item) { Fallback("carry", from); yield return ByPointer(byPointer()); yield break; }
        yield return SelectNow();
        yield return Settle();
        if (!Focus.IsCarrying) yield break; // it would not come up (the station took it at the press)
        yield return ReachPlace(to);
        yield return SelectNow();
        yield return Settle();
    }

    /// <summary>
    /// Presses a held or turned thing (after carrying it to <paramref name="zone"/> when one is given) and keeps it
    /// going until <paramref name="done"/> holds; a hold that ended by itself is started again.
    /// </summary>
    internal IEnumerator FocusWork(GameObject thing, Vector2? zone, Func<bool> done, string what)
    {
        var until = Now + DefaultPatience * 3f;
        while (!done())
        {
            if (Now >= until) throw Fail("worked '" + thing.Name + "' for a long time without " + what);
            if (!Focus.IsHolding && !Focus.Busy)
            {
                var at = ScreenPointOf(thing);
                if (zone is { } z) yield return FocusCarry(at, z, () => Frames(1));
                else
                {
                    Result.Presses++;
                    yield return Reach(thing);
                    if (Focus.Current == thing) yield return SelectNow();
                    else yield return null;
                }
            }
            yield return null;
        }
        if (Focus.IsHolding) yield return SelectNow();
        yield return Settle();
    }

    // ------------------------------------------------------------------ reaching things

    /// <summary>
    /// Waits a little for what lies at the point to take focus: a child waits for a button to finish sliding
    /// in before pressing it. Leaves null in <paramref name="found"/> when nothing there does.
    /// </summary>
    private IEnumerator WaitToTakeFocus(Vector2 screen, GameObject?[] found)
    {
        var hit = found[1] = Engine.Input.HitTest(screen);
        if (hit is null) yield break;
        var until = Now + 10f;
        while (!IsTarget(hit) && Now < until) yield return null;
        if (IsTarget(hit)) found[0] = hit;
    }

    /// <summary>A move made with the pointer after all: in switch mode the mouse button is a switch, so the focus steps aside meanwhile.</summary>
    private IEnumerator ByPointer(IEnumerator move)
    {
        var mode = Focus.Mode;
        Focus.Mode = FocusMode.Pointer;
        try { yield return move; }
        finally { Focus.Mode = mode; }
    }

    private void Fallback(string move, Vector2 at)
    {
        Result.PointerFallbacks++;
        Engine.Log.Info("autoplay: nothing takes focus for the " + move + " at " + at.X.ToString("0", CultureInfo.InvariantCulture) + "," + at.Y.ToString("0", CultureInfo.InvariantCulture) + " in " + SceneName + "; the pointer makes it");
    }

    /// <summary>What a finger at this point would press, when it can take focus now.</summary>
    private GameObject? TargetAt(Vector2 screen)
    {
        var hit = Engine.Input.HitTest(screen);
        return hit is not null && IsTarget(hit) ? hit : null;
    }

    private bool IsTarget(GameObject obj)
    {
        if (!obj.IsAlive()) return false;
        var targets = Focus.Targets();
        for (var i = 0; i < targets.Count; i++) if (targets[i] == obj) return true;
        return false;
    }

    /// <summary>Brings the focus to <paramref name="target"/>: Tab for the keyboard, the D-pad or stick for the gamepad, the scan for the switch.</summary>
    private IEnumerator Reach(GameObject target)
    {
        if (InputMode == FocusMode.Switch) { yield return WaitForScan(() => Focus.Current == target); yield break; }
        var controls = Controls ?? throw Fail("no scripted keys to play with");
        if (InputMode == FocusMode.Gamepad)
        {
            // Towards it with the D-pad (now and then the stick); the shoulder button goes round if that gets stuck.
            for (var i = 0; i < 12 && Focus.Current != target; i++)
            {
                var before = Focus.Current;
                var d = ScreenPointOf(target) - (before is null ? Vector2.Zero : Focus.CurrentPoint);
                if (i % 3 == 2) controls.PushStick(MathF.Abs(d.X) >= MathF.Abs(d.Y) ? MathF.Sign(d.X) : 0f, MathF.Abs(d.X) >= MathF.Abs(d.Y) ? 0f : MathF.Sign(d.Y), 2);
                else controls.PressButton(MathF.Abs(d.X) >= MathF.Abs(d.Y) ? (d.X >= 0 ? PadButton.DpadRight : PadButton.DpadLeft) : (d.Y >= 0 ? PadButton.DpadDown : PadButton.DpadUp));
                yield return Sent();
                if (before is not null && Focus.Current == before) break;
            }
        }
        // Things still moving (coins raining into their slots) change places in the reading order: go round a few times.
        var count = 3 * Focus.Targets().Count + 1;
        for (var i = 0; i < count && Focus.Current != target; i++)
        {
            if (InputMode == FocusMode.Gamepad) controls.PressButton(PadButton.RightShoulder);
            else controls.PressKey(Key.Tab);
            yield return Sent();
        }
    }

    /// <summary>While carrying: the zone that holds <paramref name="to"/> if there is one, else a free spot near it.</summary>
    private IEnumerator ReachPlace(Vector2 to)
    {
        var zone = ZoneAt(to);
        if (zone is not null) { yield return Reach(zone); if (Focus.Current == zone) yield break; }
        if (InputMode == FocusMode.Switch)
        {
            var best = 0;
            for (var i = 1; i < FocusNavigator.FreeSpots; i++)
                if (Vector2.Distance(Focus.FreeSpot(i), to) < Vector2.Distance(Focus.FreeSpot(best), to)) best = i;
            var spot = Focus.FreeSpot(best);
            yield return WaitForScan(() => Focus.Current is null && Vector2.Distance(Focus.CurrentPoint, spot) < 30f);
            yield break;
        }
        var controls = Controls ?? throw Fail("no scripted keys to play with");
        var d = to - Focus.CurrentPoint;
        for (var i = 0; i < 12 && d.Length() > FocusNavigator.NudgePixels * 0.5f; i++)
        {
            var sideways = MathF.Abs(d.X) >= MathF.Abs(d.Y);
            if (InputMode == FocusMode.Gamepad)
                controls.PressButton(sideways ? (d.X > 0 ? PadButton.DpadRight : PadButton.DpadLeft) : (d.Y > 0 ? PadButton.DpadDown : PadButton.DpadUp));
            else controls.PressKey(sideways ? (d.X > 0 ? Key.Right : Key.Left) : (d.Y > 0 ? Key.Down : Key.Up));
            yield return Sent();
            d = to - Focus.CurrentPoint;
        }
    }

    /// <summary>The smallest zone the carried item can be put on that holds this point.</summary>
    private GameObject? ZoneAt(Vector2 screen)
    {
        var world = Engine.MainCamera.ScreenToWorldPoint(new Vector3(screen, 0));
        GameObject? best = null;
        var bestArea = float.MaxValue;
        foreach (var zone in Focus.Targets())
        {
            if (zone.GetComponent<BoxCollider>() is not { } box) continue;
            var b = box.WorldBounds;
            if (!b.Contains(new Vector2(world.X, world.Y))) continue;
            var area = b.Size.X * b.Size.Y;
            if (area < bestArea) { bestArea = area; best = zone; }
        }
        return best;
    }

    /// <summary>Waits for the scan to bring the focus where it is wanted (a whole round of the scan at most, and then some).</summary>
    private IEnumerator WaitForScan(Func<bool> there)
    {
        var until = Now + 2 * (Focus.Targets().Count + FocusNavigator.FreeSpots + 3) * Focus.ScanSeconds;
        while (!there() && Now < until) yield return null;
    }

    /// <summary>Select: Enter or Space, the pad's A, or for one switch a key, a pad button or the mouse button in turn.</summary>
    private IEnumerator SelectNow()
    {
        var controls = Controls ?? throw Fail("no scripted keys to play with");
        var turn = Result.InputPresses;
        switch (InputMode)
        {
            case FocusMode.Gamepad: controls.PressButton(PadButton.FaceDown); break;
            case FocusMode.Switch when turn % 3 == 1: controls.PressButton(PadButton.FaceLeft); break;
            case FocusMode.Switch when turn % 3 == 2:
                // The mouse button is a switch too: it presses nothing where the mouse is.
                Pointer.TapScreen(new Vector2(5f, 5f));
                break;
            default: controls.PressKey(turn % 2 == 0 ? Key.Enter : Key.Space); break;
        }
        yield return Sent();
        // The mouse's switch press reaches the focus a frame after the pointer reads it.
        if (InputMode == FocusMode.Switch) yield return null;
    }

    private IEnumerator Sent()
    {
        Result.InputPresses++;
        var controls = Controls;
        while ((controls?.Pending ?? 0) > 0 || Pointer.Pending > 0) yield return null;
        yield return null;
    }

    /// <summary>Waits until the made-up pointer has played the select out.</summary>
    private IEnumerator Settle()
    {
        while (Focus.Busy) yield return null;
        yield return null;
    }
}
