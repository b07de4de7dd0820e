using System.Collections;
using PipKitchen.Game.Core;

namespace PipKitchen.Autoplay;

/// <summary>The splash plays by itself: watch the logo until the menu opens.</summary>
[SceneRecipe(SceneNames.Splash)]
internal sealed class SplashRecipe : ISceneRecipe
{
    public IEnumerator Play(AutoplayPlayer player)
    {
        yield return player.WaitToLeave(SceneNames.Splash, patience: 10f);
    }
}
