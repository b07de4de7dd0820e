using System.Collections;
using PipKitchen.Game.Scenes.Shell;

namespace PipKitchen.Autoplay;

/// <summary>A stand-in scene has nothing to play yet: look at it for a moment, then go home.</summary>
internal sealed class StandInSceneRecipe : ISceneRecipe
{
    public IEnumerator Play(AutoplayPlayer player)
    {
        yield return player.Seconds(1f);
        yield return player.Tap(StandInScene.HomeButtonName);
    }
}
