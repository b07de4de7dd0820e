using System.Collections;
using PipKitchen.Engine;
using PipKitchen.Game.Core;
using PipKitchen.Game.Economy;
using PipKitchen.Game.Orders;
using PipKitchen.Game.Scenes.Shell;
using L = PipKitchen.Game.Scenes.Progression.LevelCompleteLayout;

namespace PipKitchen.Autoplay;

/// <summary>
/// The level-complete pop-up of a topping table, for the table's recipe to call after it pressed done: tap every
/// big coin as it lands, watch the counter, sell the dish, then press next. A route that ends at a level sets the
/// choice "last_level" (0-based; burger levels count from 0 too): at that level the pop-up is left open. The table's
/// recipe returns as soon as this returns.
/// </summary>
public static class LevelCompleteRecipe
{
    public const string StopChoice = "stop";

    /// <summary>"selection": the pop-up's selection button once the coins are tapped, back to the level's selection.</summary>
    public const string AfterLevelChoice = "after_level";
    public const string LastLevelChoice = "last_level";

    /// <summary>Set to "1" once the pop-up of the route's last level is done.</summary>
    public const string RouteDoneChoice = "route_done";

    /// <summary>The count ticks ten numbers a second up to the balance, so waiting for it takes a while.</summary>
    public const float CounterPatience = 400f;

    public static IEnumerator Play(AutoplayPlayer player)
    {
        yield return player.WaitForObject(L.PopUp);
        player.RenewSceneDeadline();
        yield return TapBigCoins(player);
        player.Result.LevelsCompleted++;
        if (player.Choices.Remove(ReplayForCoinsChoice)) player.Result.LevelsReplayedForCoins++;
        if (player.Choice(AfterLevelChoice, "next") == "selection")
        {
            // Back to the selection while the counter still counts, as an impatient child would.
            yield return BackToSelection(player);
            yield break;
        }
        yield return player.WaitFor(() => player.IsTappable(L.NextButton), "the counter to finish and show next", CounterPatience);
        if (player.IsTappable(L.SellButton)) yield return player.Tap(L.SellButton);
        yield return player.Seconds(0.5f);
        if (IsLastLevel(player))
        {
            player.Choices[RouteDoneChoice] = "1";
            yield break;
        }
        if (ShortForNextLevel(player))
        {
            // Next would do nothing: like a child, go back and play the level just finished again, whose dish sells.
            player.Choices[LevelPathRecipe.LevelChoice] = CurrentLevel.ToString(System.Globalization.CultureInfo.InvariantCulture);
            player.Choices[ReplayForCoinsChoice] = "1";
            yield return BackToSelection(player);
            yield break;
        }
        var loads = player.Loads;
        yield return player.Tap(L.NextButton);
        yield return player.WaitFor(() => player.Loads > loads, "the next level to open");
        yield return WaitOutInterstitial(player);
    }

    /// <summary>Set while the level-path selection is visited to replay a level for the coins the next level costs.</summary>
    public const string ReplayForCoinsChoice = "replay_for_coins";

    /// <summary>The level path's next button charges more than the balance holds.</summary>
    private static bool ShortForNextLevel(AutoplayPlayer player)
    {
        var prefs = player.Engine.Prefs;
        return Level_Selection.temp_level_No < 1 && ToppingHandOff.OwesForNextLevel(prefs)
               && CoinHandler.BalanceOf(player.Engine) < MenuTables.PriceOf(level_selection.temp_level_value + 1);
    }

    private static IEnumerator BackToSelection(AutoplayPlayer player)
    {
        var scene = player.SceneName;
        yield return player.Tap(L.SelectionButton);
        yield return AutoplayPlayer.Frames(2);
        if (player.SceneName == scene && player.Engine.Find(LoadingPanelLayout.Panel) is not null) yield return MainMenuRecipe.PassLoadingScreen(player);
        yield return player.WaitToLeave(scene);
    }

    /// <summary>The desktop's stand-in interstitial (its screen object's name).</summary>
    public const string InterstitialScreen = "Demo_Ad_Screen";

    /// <summary>Next asks for an interstitial: a child waits until it has gone before playing on.</summary>
    public static IEnumerator WaitOutInterstitial(AutoplayPlayer player)
    {
        yield return player.Seconds(1.5f);
        yield return player.WaitFor(() => player.Engine.Find(InterstitialScreen) is null, "the interstitial to close", 30f);
    }

    /// <summary>The level being played (burger levels while they are played, else the level path).</summary>
    public static int CurrentLevel => Level_Selection.temp_level_No >= 1 ? Level_Selection.temp_level_No - 1 : level_selection.temp_level_value;

    private static bool IsLastLevel(AutoplayPlayer player)
        => int.TryParse(player.Choice(LastLevelChoice, "-1"), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var last)
           && last >= 0 && CurrentLevel >= last;

    /// <summary>Taps the shower's coins one at a time until the counter opens.</summary>
    public static IEnumerator TapBigCoins(AutoplayPlayer player)
    {
        var engine = player.Engine;
        yield return player.WaitFor(() => engine.FindObjectOfType<CoinMethod>() is not null || CounterShown(engine), "the coin shower to start");
        while (!CounterShown(engine))
        {
            CoinMethod? landed = null;
            yield return player.WaitFor(() => CounterShown(engine) || (landed = Landed(engine)) is not null, "a big coin to land");
            if (landed is null) break;
            yield return player.TapScreen(player.ScreenPointOf(landed.GameObject));
            // A child taps one coin, watches it burst, then the next.
            yield return player.Seconds(0.3f);
        }
    }

    private static bool CounterShown(GameEngine engine) => engine.Find(L.Counter) is not null;

    private static CoinMethod? Landed(GameEngine engine)
    {
        foreach (var coin in engine.FindObjectsOfType<CoinMethod>())
            if (coin.Motion != 0 && coin.GetComponent<Button>() is { Interactable: true }) return coin;
        return null;
    }
}
