using System.Collections;
using PipKitchen.Game.Economy;

namespace PipKitchen.Autoplay;

/// <summary>How the progression routes play: scene after scene with their recipes, watching the balance every frame.</summary>
internal static class ProgressPlay
{
    /// <summary>
    /// Plays scenes until <paramref name="levels"/> level-complete pop-ups were played (not counting a level replayed
    /// to earn the next one's price); the route ends as soon as the pop-up of the last level is done, whatever the
    /// table's recipe would do next.
    /// </summary>
    public static IEnumerator UntilLevelsCompleted(AutoplayPlayer player, int levels)
        => Watching(player, PlayScenes(player, levels), () => player.Choice(LevelCompleteRecipe.RouteDoneChoice, "0") == "1");

    private static IEnumerator PlayScenes(AutoplayPlayer player, int levels, int maxScenes = 400)
    {
        for (var played = 0; LevelsPlayed(player) < levels; played++)
        {
            if (played >= maxScenes) throw player.Fail("played " + maxScenes + " scenes without finishing the levels");
            var before = player.SceneName;
            yield return player.PlayScene();
            if (LevelsPlayed(player) >= levels) yield break;
            if (player.SceneName == before) yield return player.WaitToLeave(before);
        }
    }

    private static int LevelsPlayed(AutoplayPlayer player) => player.Result.LevelsCompleted - player.Result.LevelsReplayedForCoins;

    /// <summary>Runs <paramref name="inner"/> (and what it nests) and fails as soon as the balance drops below zero.</summary>
    public static IEnumerator KeepingBalance(AutoplayPlayer player, IEnumerator inner)
        => Watching(player, inner, () =>
        {
            if (CoinHandler.BalanceOf(player.Engine) < 0) throw player.Fail("the coin balance went below 0");
            return false;
        });

    /// <summary>Runs <paramref name="inner"/> step by step (nested steps too) until it ends or <paramref name="stop"/> holds.</summary>
    internal static IEnumerator Watching(AutoplayPlayer player, IEnumerator inner, Func<bool> stop)
    {
        var stack = new Stack<IEnumerator>();
        stack.Push(inner);
        while (stack.Count > 0 && !stop())
        {
            var top = stack.Peek();
            if (!top.MoveNext())
            {
                stack.Pop();
                continue;
            }
            if (top.Current is IEnumerator nested) stack.Push(nested);
            else yield return top.Current;
        }
    }
}
