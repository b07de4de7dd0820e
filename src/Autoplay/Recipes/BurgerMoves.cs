using System.Collections;
using System.Numerics;
using PipKitchen.Engine;

namespace PipKitchen.Autoplay;

/// <summary>The finger moves of the burger stations: carry a thing onto a zone, hold a button, turn a crank, stir.</summary>
internal static class BurgerMoves
{
    private const int CarryFrames = 24;
    private const int SettleFrames = 6;

    /// <summary>Waits until <paramref name="item"/> can be picked up, carries it onto <paramref name="zone"/>, lingers a moment and lets go.</summary>
    public static IEnumerator Carry(AutoplayPlayer player, string item, string zone, float patience = AutoplayPlayer.DefaultPatience)
    {
        var held = new GameObject?[1];
        yield return WaitReady(player, item, held, patience);
        if (player.BeforePress is { } probe)
        {
            yield return probe(held[0]);
            yield return WaitReady(player, item, held, patience);
        }
        // Something still sliding into place would pull itself out of the finger.
        yield return player.WaitFor(() => !player.Engine.Tweens.IsTweening(held[0]!), "'" + item + "' to come to rest", patience);
        var target = player.Engine.Find(zone) ?? throw player.Fail("no '" + zone + "' to carry '" + item + "' to");
        yield return Carried(player, player.ScreenPointOf(held[0]!), player.ScreenPointOf(target));
    }

    /// <summary>A finger's carry, or through the focus when the route plays with another input.</summary>
    private static IEnumerator Carried(AutoplayPlayer player, Vector2 from, Vector2 to)
        => player.PlaysByFocus ? player.FocusCarry(from, to, () => Move(player, from, to)) : Move(player, from, to);

    /// <summary>Carries whatever lies at <paramref name="from"/> to <paramref name="to"/> (design-screen points).</summary>
    public static IEnumerator DragAndLinger(AutoplayPlayer player, Vector2 from, Vector2 to)
    {
        yield return player.BeforePressAt(from);
        yield return Carried(player, from, to);
    }

    private static IEnumerator Move(AutoplayPlayer player, Vector2 from, Vector2 to)
    {
        player.Result.Presses++;
        var pointer = player.Pointer;
        pointer.PressAtScreen(from);
        pointer.DragScreen(from, to, CarryFrames, release: false);
        pointer.HoldAtScreen(to, SettleFrames);
        pointer.ReleaseAtScreen(to);
        while (pointer.Pending > 0) yield return null;
        yield return null;
    }

    /// <summary>Presses <paramref name="name"/> and keeps the finger on it until <paramref name="done"/> holds.</summary>
    public static IEnumerator HoldUntil(AutoplayPlayer player, string name, Func<bool> done, string what)
        => Keep(player, name, (at, _) => at, null, done, what);

    /// <summary>Grabs <paramref name="name"/> and circles the finger around it until <paramref name="done"/> holds.</summary>
    public static IEnumerator TurnUntil(AutoplayPlayer player, string name, Func<bool> done, string what)
        => Keep(player, name, (at, step) => at + new Vector2(MathF.Cos(step * 0.25f), -MathF.Sin(step * 0.25f)) * 70f, null, done, what);

    /// <summary>Picks <paramref name="name"/> up, takes it to <paramref name="zone"/> and stirs there until <paramref name="done"/> holds.</summary>
    public static IEnumerator Beat(AutoplayPlayer player, string name, string zone, Func<bool> done, string what)
        => Keep(player, name, (at, step) => at + new Vector2(MathF.Cos(step * 0.2f) * 80f, MathF.Sin(step * 0.2f) * 25f), zone, done, what);

    /// <summary>
    /// Presses <paramref name="name"/> (after carrying it over <paramref name="zone"/> when one is given) and moves the
    /// finger frame by frame around that point until <paramref name="done"/> holds; then lets go.
    /// </summary>
    private static IEnumerator Keep(AutoplayPlayer player, string name, Func<Vector2, int, Vector2> fingerAt, string? zone, Func<bool> done, string what)
    {
        var found = new GameObject?[1];
        yield return WaitReady(player, name, found, AutoplayPlayer.DefaultPatience);
        if (player.BeforePress is { } probe)
        {
            yield return probe(found[0]);
            yield return WaitReady(player, name, found, AutoplayPlayer.DefaultPatience);
        }
        if (player.PlaysByFocus)
        {
            Vector2? over = zone is null ? null : player.ScreenPointOf(player.Engine.Find(zone) ?? throw player.Fail("no '" + zone + "' to work in"));
            yield return player.FocusWork(found[0]!, over, done, what);
            yield break;
        }
        player.Result.Presses++;
        var pointer = player.Pointer;
        var at = player.ScreenPointOf(found[0]!);
        pointer.PressAtScreen(at);
        if (zone is not null)
        {
            var over = player.ScreenPointOf(player.Engine.Find(zone) ?? throw player.Fail("no '" + zone + "' to work in"));
            pointer.DragScreen(at, over, CarryFrames, release: false);
            at = over;
        }
        var until = player.Engine.Time.UnscaledTime + AutoplayPlayer.DefaultPatience;
        for (var step = 0; !done(); step++)
        {
            if (player.Engine.Time.UnscaledTime >= until) throw player.Fail("worked '" + name + "' for a long time without " + what);
            pointer.HoldAtScreen(fingerAt(at, step), 1);
            while (pointer.Pending > 0) yield return null;
        }
        pointer.Release();
        while (pointer.Pending > 0) yield return null;
        yield return null;
    }

    private static IEnumerator WaitReady(AutoplayPlayer player, string name, GameObject?[] found, float patience)
        => player.WaitFor(() => (found[0] = Targets.FindTappable(player.Engine, name)) is not null, "'" + name + "' to be ready", patience);
}
