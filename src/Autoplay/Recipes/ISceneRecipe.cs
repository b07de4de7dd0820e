using System.Collections;

namespace PipKitchen.Autoplay;

/// <summary>
/// How a child plays one scene: through the scripted pointer on the scene's own objects, waiting for
/// hints and enabled targets rather than for fixed times. A recipe plays its scene until the scene hands
/// over to the next one (or the route's choices say otherwise). Found by <see cref="SceneRecipeAttribute"/>.
/// </summary>
public interface ISceneRecipe
{
    IEnumerator Play(AutoplayPlayer player);
}
