using System.Collections;
using System.Numerics;
using PipKitchen.Engine;

namespace PipKitchen.Autoplay;

/// <summary>The finger moves of the fries stations: pull a piece away, carry a thing onto a zone.</summary>
internal static class FriesMoves
{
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
