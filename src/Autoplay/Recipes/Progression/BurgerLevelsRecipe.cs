using System.Collections;
using System.Globalization;
using PipKitchen.Game.Core;
using L = PipKitchen.Game.Scenes.Progression.LevelSelectionLayout;

namespace PipKitchen.Autoplay;

/// <summary>"Level_Selection": taps the burger level of the "burger_level" choice (1-based; the newest open one when none is given).</summary>
[SceneRecipe(SceneNames.BurgerLevels)]
internal sealed class BurgerLevelsRecipe : ISceneRecipe
{
    public const string LevelChoice = "burger_level";

    public IEnumerator Play(AutoplayPlayer player)
    {
        yield return player.Seconds(1f);
        var newest = Math.Min(player.Engine.Prefs.GetInt(saved_keys.Lock_Level), LevelTable.Count - 1) + 1;
        var number = int.Parse(player.Choice(LevelChoice, newest.ToString(CultureInfo.InvariantCulture)), CultureInfo.InvariantCulture);
        yield return player.Tap(L.BurgerLevel(number - 1));
        yield return player.WaitToLeave(SceneNames.BurgerLevels);
    }
}
