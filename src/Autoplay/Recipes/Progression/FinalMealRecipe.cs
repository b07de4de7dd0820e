using System.Collections;
using PipKitchen.Game.Core;
using PipKitchen.Game.Scenes.Progression;

namespace PipKitchen.Autoplay;

/// <summary>"Final_Scene": enjoys the party for a few seconds, then goes home (unless "stop" = "1").</summary>
[SceneRecipe(SceneNames.FinalMeal)]
internal sealed class FinalMealRecipe : ISceneRecipe
{
    public IEnumerator Play(AutoplayPlayer player)
    {
        yield return player.Seconds(4f);
        if (player.Choice(LevelCompleteRecipe.StopChoice, "0") == "1") yield break;
        yield return player.Tap(FinalMealSceneBuilder.HomeButton);
        yield return player.WaitToLeave(SceneNames.FinalMeal);
    }
}
