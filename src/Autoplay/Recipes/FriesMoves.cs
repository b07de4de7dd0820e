using System.Collections;
using System.Numerics;
using PipKitchen.Engine;

namespace PipKitchen.Autoplay;

/// <summary>The finger moves of the fries stations: pull a piece away, carry a thing onto a zone.</summary>
internal static class FriesMoves
{
    private static readonly Vector2 Screen = new(1280f, 720f);

    /// <summary>The named object can be pressed and a finger can reach it: it is on the screen, not parked beside it.</summary>
    public static bool InReach(AutoplayPlayer player, string name)
    {
        var obj = Targets.FindTappable(player.Engine, name);
        if (obj is null) return false;
        var at = player.ScreenPointOf(obj);
        return at.X >= 0f && at.Y >= 0f && at.X <= Screen.X && at.Y <= Screen.Y;
    }

    /// <summary>Waits until the named object is in reach, then taps it.</summary>
    public static IEnumerator TapInReach(AutoplayPlayer player, string name)
    {
        yield return player.WaitFor(() => InReach(player, name), "'" + name + "' to come on screen");
        yield return player.Tap(name);
    }

    /// <summary>Waits until <paramref name="item"/> can be pressed, then pulls it <paramref name="pixels"/> away along <paramref name="direction"/>.</summary>
    public static IEnumerator Pull(AutoplayPlayer player, string item, Vector2 direction, float pixels = 140f)
    {
        GameObject? found = null;
        yield return player.WaitFor(() => (found = Targets.FindTappable(player.Engine, item)) is not null, "'" + item + "' to be ready");
        var from = player.ScreenPointOf(found!);
        var dir = direction.LengthSquared() > 0f ? Vector2.Normalize(direction) : new Vector2(-1f, 0f);
        yield return BurgerMoves.DragAndLinger(player, from, from + dir * pixels);
    }
}
