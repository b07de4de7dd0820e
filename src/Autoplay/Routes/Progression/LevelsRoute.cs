using System.Collections;
using System.Globalization;
using PipKitchen.Game.Core;
using PipKitchen.Game.Scenes.Shell;

namespace PipKitchen.Autoplay;

/// <summary>
/// "levels:A-B": the level path from level A to level B. Each level is played through its stations, its coins are
/// collected and its dish sold, and its next button buys and opens the following level; when the balance falls
/// short of that price the level just finished is played again first. Level A must be open.
/// </summary>
[AutoplayRoute("levels", Usage = "levels:A-B", Summary = "the level path from level A to level B (0 to 19; A must be open)")]
internal sealed class LevelsRoute : IAutoplayRoute
{
    public string? CheckArgument(string argument) => LevelRange.Check(argument, out _);

    public IEnumerator Play(AutoplayPlayer player, string argument)
    {
        LevelRange.Check(argument, out var range);
        player.Choices[LevelPathRecipe.LevelChoice] = range.First.ToString(CultureInfo.InvariantCulture);
        player.Choices[LevelCompleteRecipe.LastLevelChoice] = range.Last.ToString(CultureInfo.InvariantCulture);
        yield return player.WaitForScene(SceneNames.MainMenu, patience: 15f);
        var open = player.Engine.Prefs.GetInt(saved_keys.level_Val);
        if (range.First > open) throw player.Fail("level " + range.First + " is not open yet (the newest open level is " + open + ")");
        yield return MainMenuRecipe.Choose(player, MainMenuLayout.PlayButton);
        yield return ProgressPlay.KeepingBalance(player, ProgressPlay.UntilLevelsCompleted(player, range.Count));
    }
}
