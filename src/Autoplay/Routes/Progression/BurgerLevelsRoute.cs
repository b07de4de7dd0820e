/*
 * Queues the first and last level as player choices, then enters from the main menu and plays on
 * until the range is completed. LevelRange parses the argument for both the check and the play,
 * and ProgressPlay runs the scenes while watching the balance.
 */
using System.Collections;
using System.Globalization;
using PipKitchen.Game.Core;
using PipKitchen.Game.Scenes.Shell;

namespace PipKitchen.Autoplay;

/// <summary>"burger-levels:A-B": the burger levels A to B (0-based) from the menu's Burger button, each finished and its next level opened.</summary>
[AutoplayRoute("burger-levels", Usage = "burger-levels:A-B", Summary = "the burger levels A to B from the Burger button (0 to 19)")]
internal sealed class BurgerLevelsRoute : IAutoplayRoute
{
    public string? CheckArgument(string argument) => LevelRange.Check(argument, out _);

    public IEnumerator Play(AutoplayPlayer player, string argument)
    {
        LevelRange.Check(argument, out var range);
        // This choice is one above the 0-based index, while the last-level choice below stays
        // 0-based: "0-4" stores "1" and "4".
        player.Choices[BurgerLevelsRecipe.LevelChoice] = (range.First + 1).ToString(CultureInfo.InvariantCulture);
        player.Choices[LevelCompleteRecipe.LastLevelChoice] = range.Last.ToString(CultureInfo.InvariantCulture);
        yield return player.WaitForScene(SceneNames.MainMenu, patience: 15f);
        var open = player.Engine.Prefs.GetInt(saved_keys.Lock_Level);
        if (range.First > open) throw player.Fail("burger level " + range.First + " is not open yet (the newest open one is " + open + ")");
        yield return MainMenuRecipe.Choose(player, MainMenuLayout.BurgerButton);
        yield return ProgressPlay.KeepingBalance(player, ProgressPlay.UntilLevelsCompleted(player, range.Count));
    }
}
