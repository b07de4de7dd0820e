using System.Collections;
using System.Globalization;
using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Game.Core;
using PipKitchen.Game.Economy;
using PipKitchen.Game.Scenes.Orders;
using PipKitchen.Game.Scenes.Progression;
using PipKitchen.Game.Scenes.Shell;
using LC = PipKitchen.Game.Scenes.Progression.LevelCompleteLayout;
using M = PipKitchen.Game.Scenes.Shell.MainMenuLayout;

namespace PipKitchen.Autoplay;

/// <summary>
/// "child:N": N presses of a child who plays for real. From the menu it picks a mode in any order (the level path,
/// the burger levels, the Kitchen, orders once they are open), plays the stations with their recipes most of the
/// time, and now and then: presses home or the back key part-way (mid-animation, mid-drag, on the level-complete
/// pop-up), drops things in the wrong place, taps a button two or three times, replays an older level, and comes
/// back. Everything goes through the pointer. It starts from whatever the saved keys hold, so a run can go on in
/// another process on the same data directory. The game's invariants are checked after every frame, as on every
/// route; a recipe that gives up because the child wandered off is not a failure, being unable to get back to the
/// menu is.
/// </summary>
[AutoplayRoute("child", Usage = "child:N", Summary = "N presses of a child who wanders between the modes, leaves part-way and comes back; resumes from the saved keys (1 to 1000000)")]
internal sealed class ChildRoute : IAutoplayRoute
{
    public const int MaxPresses = 1_000_000;

    /// <summary>Simulated seconds the child may take to find its way back to the menu before the game counts as stuck.</summary>
    public const float WayHomePatience = 90f;

    private static readonly string[] HomeNames = [LC.HomeButton, .. HomeButtons.All, OrderLayout.StarHomeButton, FinalMealSceneBuilder.HomeButton];

    public string? CheckArgument(string argument)
        => TryCount(argument, out _) ? null : "expected child:N with N a whole number from 1 to " + MaxPresses.ToString(CultureInfo.InvariantCulture);

    public IEnumerator Play(AutoplayPlayer player, string argument)
    {
        TryCount(argument, out var presses);
        yield return player.WaitForScene(SceneNames.MainMenu, patience: 30f);
        while (player.Result.Presses < presses)
        {
            yield return Visit(player, presses);
            yield return BackToMenu(player);
        }
        yield return CheckSelectionsShowSavedKeys(player);
    }

    /// <summary>
    /// At the end the child looks at both level selections: the coin bar, the open levels and the price tag must
    /// be what the saved keys say, or the route fails.
    /// </summary>
    private static IEnumerator CheckSelectionsShowSavedKeys(AutoplayPlayer player)
    {
        var prefs = player.Engine.Prefs;
        var levelVal = prefs.GetInt(saved_keys.level_Val);
        if (levelVal > 0)
        {
            yield return MainMenuRecipe.Choose(player, M.PlayButton);
            yield return player.WaitForScene(SceneNames.LevelPath);
            yield return player.Seconds(1f);
            var open = Math.Min(levelVal, LevelTable.Count - 1);
            var tag = levelVal < LevelTable.Count && prefs.GetInt(saved_keys.isPerchsed) == 1;
            CheckShown(player, LevelSelectionLayout.Level, open, tag ? LevelSelectionLayout.PriceTag(levelVal) : null);
            yield return BackToMenu(player);
        }
        var lockLevel = prefs.GetInt(saved_keys.Lock_Level);
        if (lockLevel > 0)
        {
            yield return MainMenuRecipe.Choose(player, M.BurgerButton);
            yield return player.WaitForScene(SceneNames.BurgerLevels);
            yield return player.Seconds(1f);
            CheckShown(player, LevelSelectionLayout.BurgerLevel, Math.Min(lockLevel, LevelTable.Count - 1), null);
            yield return BackToMenu(player);
        }
    }

    private static void CheckShown(AutoplayPlayer player, Func<int, string> levelName, int newestOpen, string? tag)
    {
        var engine = player.Engine;
        var coins = CoinHandler.BalanceOf(engine).ToString(CultureInfo.InvariantCulture);
        var shownCoins = engine.Find(CoinBarKit.CoinTextName)?.GetComponent<Text>()?.Content;
        if (shownCoins != coins) throw player.Fail("the coin bar shows " + shownCoins + " but the saved balance is " + coins);
        for (var i = 0; i < LevelTable.Count; i++)
        {
            var open = engine.Find(levelName(i))?.GetComponent<Button>() is { Enabled: true, Interactable: true };
            if (open != i <= newestOpen) throw player.Fail("level " + (i + 1).ToString(CultureInfo.InvariantCulture) + (open ? " shows open" : " shows locked") + " against the saved keys");
        }
        if (tag is not null && engine.Find(tag) is null) throw player.Fail("the newest level's price tag is missing though its price is owed");
    }

    /// <summary>One trip from the menu: a mode, a few scenes played (or not quite), then home.</summary>
    private static IEnumerator Visit(AutoplayPlayer player, int presses)
    {
        var r = player.Random;
        var prefs = player.Engine.Prefs;
        var levelVal = prefs.GetInt(saved_keys.level_Val);
        var button = r.Next(100) switch
        {
            < 30 => M.PlayButton,
            < 55 => M.BurgerButton,
            < 80 => M.KitchenButton,
            _ => M.OrdersButton,
        };
        ChooseLevels(player, levelVal);
        player.Choices[LevelCompleteRecipe.AfterLevelChoice] = r.Next(4) == 0 ? "selection" : "next";
        player.Choices[MachineSelectionRecipe.MachineChoice] = r.Next(2) == 0 ? "1" : "2";
        player.Choices[KitchenRecipe.DishChoice] = r.Next(3) switch { 0 => KitchenRecipe.Burger, 1 => KitchenLayout.FriesButton, _ => KitchenLayout.DrinkButton };
        player.Choices[JudgesRecipe.AfterJudgesChoice] = r.Next(2) == 0 ? "home" : "next";
        yield return Attempt(player, MainMenuRecipe.Choose(player, button), float.PositiveInfinity);
        // An order takes a dozen scenes from the telephone to the judges; a visit may see it through.
        var scenes = 1 + r.Next(16);
        for (var i = 0; i < scenes && player.Result.Presses < presses; i++)
        {
            if (player.SceneName == SceneNames.MainMenu || player.SceneName == SceneNames.Splash) yield break;
            yield return LevelCompleteRecipe.WaitOutInterstitial(player);
            var mischief = r.Next(100);
            if (mischief < 14)
            {
                var before = player.Loads;
                yield return mischief < 8 ? RepeatTaps(player) : WrongDrop(player);
                // The child's own taps may already have moved the game on (a machine chosen, a next button
                // pressed): it plays the scene that comes, not the one that is going.
                yield return Attempt(player, WaitForLeaving(player, before), float.PositiveInfinity);
                if (player.Loads != before) continue;
            }
            var scene = player.SceneName;
            var loads = player.Loads;
            // Now and then the child leaves part-way: after a moment, mid-drag, on the pop-up.
            var leaveAfter = r.Next(100) < 22 ? 0.2f + (float)r.NextDouble() * 12f : float.PositiveInfinity;
            yield return Attempt(player, player.PlayScene(), leaveAfter);
            // The judges tasted an order the child saw through.
            if (player.SceneName == SceneNames.Judges && scene != SceneNames.Judges) player.Result.OrdersServed++;
            if (!float.IsPositiveInfinity(leaveAfter) && player.SceneName == scene && player.Loads == loads) yield break;
            if (player.SceneName == scene && player.Loads == loads)
                yield return Attempt(player, player.WaitForLoadAfter(loads, 10f), float.PositiveInfinity);
        }
    }

    /// <summary>The level path's and burger levels' picks: mostly the newest, sometimes an older one again.</summary>
    private static void ChooseLevels(AutoplayPlayer player, int levelVal)
    {
        var r = player.Random;
        var newest = Math.Min(levelVal, LevelTable.Count - 1);
        var level = r.Next(100) < 70 ? newest : r.Next(newest + 1);
        player.Choices[LevelPathRecipe.LevelChoice] = level.ToString(CultureInfo.InvariantCulture);
        var lockLevel = Math.Min(player.Engine.Prefs.GetInt(saved_keys.Lock_Level), LevelTable.Count - 1);
        var number = 1 + (r.Next(100) < 70 ? lockLevel : r.Next(lockLevel + 1));
        player.Choices[BurgerLevelsRecipe.LevelChoice] = number.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Plays <paramref name="steps"/> until they end or <paramref name="seconds"/> have gone by, then presses home
    /// (or the back key). A recipe that gives up because the scene is not as it expected is left where it is.
    /// </summary>
    private static IEnumerator Attempt(AutoplayPlayer player, IEnumerator steps, float seconds)
    {
        var until = player.Engine.Time.UnscaledTime + seconds;
        var scene = player.SceneName;
        var flat = ProgressPlay.Watching(player, steps, () => player.Engine.Time.UnscaledTime >= until);
        var interrupted = false;
        while (true)
        {
            bool more;
            try { more = flat.MoveNext(); }
            catch (AutoplayFailureException failure)
            {
                player.Engine.Log.Info("child wandered off: " + failure.Message);
                interrupted = true;
                break;
            }
            if (!more) break;
            yield return flat.Current;
        }
        player.ForgetSceneDeadline();
        if (player.Engine.Time.UnscaledTime >= until && player.SceneName == scene) interrupted = true;
        if (interrupted)
        {
            player.Pointer.Clear();
            yield return AutoplayPlayer.Frames(1);
            yield return PressHome(player);
        }
    }

    /// <summary>
    /// Home where there is one (the pop-up's first), else a panel's close button; with neither the child tries the
    /// back key or whatever button it sees (the judges' star opens the way home).
    /// </summary>
    private static IEnumerator PressHome(AutoplayPlayer player)
    {
        if (player.SceneName == SceneNames.MainMenu) yield break;
        if (player.Random.Next(100) < 25) { yield return player.PressBack(); yield break; }
        var target = FirstTappable(player, HomeNames) ?? TappableClose(player) ?? (player.Random.Next(2) == 0 ? RandomPressable(player) : null);
        if (target is not null) yield return player.TapScreen(player.ScreenPointOf(target));
        else yield return player.PressBack();
    }

    private static GameObject? FirstTappable(AutoplayPlayer player, IEnumerable<string> names)
    {
        foreach (var name in names)
            if (player.IsTappable(name)) return player.Engine.Find(name);
        return null;
    }

    /// <summary>A panel the child opened covers the way home: its close button.</summary>
    private static GameObject? TappableClose(AutoplayPlayer player)
    {
        foreach (var b in player.Engine.FindObjectsOfType<Button>())
            if (b.GameObject.Name.Contains("Close", StringComparison.Ordinal) && player.IsTappable(b.GameObject.Name)) return b.GameObject;
        return null;
    }

    /// <summary>Back to the menu by home buttons and the back key; failing that for long is a stuck game.</summary>
    private static IEnumerator BackToMenu(AutoplayPlayer player)
    {
        var until = player.Engine.Time.UnscaledTime + WayHomePatience;
        while (player.SceneName != SceneNames.MainMenu || player.Engine.Find(LoadingPanelLayout.Panel) is not null)
        {
            if (player.Engine.Time.UnscaledTime > until) throw player.Fail("the child found no way back to the menu in " + WayHomePatience.ToString(CultureInfo.InvariantCulture) + " s");
            if (player.SceneName == SceneNames.MainMenu)
            {
                // A loading screen the child opened: through it, then home again.
                yield return Attempt(player, MainMenuRecipe.PassLoadingScreen(player), 15f);
                yield return AutoplayPlayer.Frames(30);
                continue;
            }
            if (player.Engine.Find(LevelCompleteRecipe.InterstitialScreen) is not null)
            {
                yield return Attempt(player, LevelCompleteRecipe.WaitOutInterstitial(player), 40f);
                continue;
            }
            var loads = player.Loads;
            yield return PressHome(player);
            var wait = player.Engine.Time.UnscaledTime + 4f;
            while (player.Loads == loads && player.Engine.Time.UnscaledTime < wait) yield return null;
        }
        yield return AutoplayPlayer.Frames(2);
    }

    /// <summary>A moment for a scene change the child's taps set off; through the loading screen when one shows.</summary>
    private static IEnumerator WaitForLeaving(AutoplayPlayer player, int loads)
    {
        var until = player.Engine.Time.UnscaledTime + 2f;
        while (player.Loads == loads && player.Engine.Time.UnscaledTime < until && player.Engine.Find(LoadingPanelLayout.Panel) is null) yield return null;
        if (player.Loads == loads && player.Engine.Find(LoadingPanelLayout.Panel) is not null) yield return player.WaitForLoadAfter(loads, 20f);
    }

    /// <summary>A child taps a button two or three times in a row.</summary>
    private static IEnumerator RepeatTaps(AutoplayPlayer player)
    {
        var target = RandomPressable(player);
        if (target is null) yield break;
        var at = player.ScreenPointOf(target);
        var times = 2 + player.Random.Next(2);
        player.Engine.Log.Info("child taps '" + target.Name + "' " + times.ToString(CultureInfo.InvariantCulture) + " times");
        for (var i = 0; i < times; i++)
        {
            player.Result.Presses++;
            player.Pointer.TapScreen(at);
            yield return AutoplayPlayer.Frames(1 + player.Random.Next(4));
        }
        while (player.Pointer.Pending > 0) yield return null;
        yield return AutoplayPlayer.Frames(2);
    }

    /// <summary>A child picks something up and drops it somewhere it does not belong.</summary>
    private static IEnumerator WrongDrop(AutoplayPlayer player)
    {
        var items = player.Engine.FindObjectsOfType<BoxCollider>();
        if (items.Length == 0) yield break;
        var item = items[player.Random.Next(items.Length)].GameObject;
        if (!item.ActiveInHierarchy) yield break;
        var from = player.ScreenPointOf(item);
        if (!Targets.IsOnScreen(player.Engine, from)) yield break;
        var to = new Vector2(player.Random.Next(80, 1200), player.Random.Next(120, 600));
        player.Engine.Log.Info("child drags '" + item.Name + "' astray to " + to.ToString());
        yield return player.DragScreen(from, to, 10 + player.Random.Next(30));
    }

    /// <summary>A button the child sees: one parked off screen to slide in later is out of its reach.</summary>
    private static GameObject? RandomPressable(AutoplayPlayer player)
    {
        var buttons = player.Engine.FindObjectsOfType<Button>();
        if (buttons.Length == 0) return null;
        for (var tries = 0; tries < 6; tries++)
        {
            var b = buttons[player.Random.Next(buttons.Length)];
            if (b.GameObject.ActiveInHierarchy && b.Interactable && b.Enabled && player.IsTappable(b.GameObject.Name)
                && Targets.IsOnScreen(player.Engine, player.ScreenPointOf(b.GameObject))) return b.GameObject;
        }
        return null;
    }

    private static bool TryCount(string argument, out int count)
        => int.TryParse(argument, NumberStyles.None, CultureInfo.InvariantCulture, out count) && count is >= 1 and <= MaxPresses;
}
