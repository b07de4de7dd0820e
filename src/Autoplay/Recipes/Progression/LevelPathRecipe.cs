using System.Collections;
using System.Globalization;
using PipKitchen.Game.Core;
using PipKitchen.Game.Economy;
using L = PipKitchen.Game.Scenes.Progression.LevelSelectionLayout;

namespace PipKitchen.Autoplay;

/// <summary>
/// "levelSelection": pays the newest level's price tag when it is up and affordable, then taps the level of the
/// "level" choice (the newest open level when none is given).
/// </summary>
[SceneRecipe(SceneNames.LevelPath)]
internal sealed class LevelPathRecipe : ISceneRecipe
{
    public const string LevelChoice = "level";

    public IEnumerator Play(AutoplayPlayer player)
    {
        yield return player.Seconds(1f);
        var prefs = player.Engine.Prefs;
        var newest = Math.Min(prefs.GetInt(saved_keys.level_Val), LevelTable.Count - 1);
        if (player.IsTappable(L.PriceTag(newest)) && CoinHandler.BalanceOf(player.Engine) >= MenuTables.PriceOf(newest))
        {
            yield return player.Tap(L.PriceTag(newest));
            yield return player.Seconds(1f);
        }
        var level = int.Parse(player.Choice(LevelChoice, newest.ToString(CultureInfo.InvariantCulture)), CultureInfo.InvariantCulture);
        yield return player.Tap(L.Level(level));
        yield return player.WaitToLeave(SceneNames.LevelPath);
    }
}
