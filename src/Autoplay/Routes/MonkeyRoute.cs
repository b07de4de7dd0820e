using System.Collections;
using System.Globalization;
using System.Numerics;

namespace PipKitchen.Autoplay;

/// <summary>
/// "monkey:N": N random presses anywhere on the screen — taps, short holds, drags and now and then the
/// back key — to shake out crashes. It has no goal, so it finishes once the N presses are done.
/// </summary>
[AutoplayRoute("monkey", Usage = "monkey:N", Summary = "N random taps, holds, drags and back presses (1 to 1000000)")]
internal sealed class MonkeyRoute : IAutoplayRoute
{
    public const int MaxPresses = 1_000_000;

    public string? CheckArgument(string argument)
        => TryCount(argument, out _) ? null : "expected monkey:N with N a whole number from 1 to " + MaxPresses.ToString(CultureInfo.InvariantCulture);

    public IEnumerator Play(AutoplayPlayer player, string argument)
    {
        TryCount(argument, out var presses);
        var w = player.Engine.Options.ScreenWidth;
        var h = player.Engine.Options.ScreenHeight;
        var random = player.Random;
        for (var i = 0; i < presses; i++)
        {
            var at = new Vector2(random.Next(w), random.Next(h));
            var kind = random.Next(100);
            if (kind < 60) yield return player.TapScreen(at);
            else if (kind < 75) yield return player.HoldScreen(at, random.Next(5, 40));
            else if (kind < 97)
            {
                var to = new Vector2(random.Next(w), random.Next(h));
                yield return player.DragScreen(at, to, random.Next(5, 30));
            }
            else yield return player.PressBack();
            yield return AutoplayPlayer.Frames(random.Next(1, 20));
        }
    }

    private static bool TryCount(string argument, out int count)
        => int.TryParse(argument, NumberStyles.None, CultureInfo.InvariantCulture, out count) && count is >= 1 and <= MaxPresses;
}
