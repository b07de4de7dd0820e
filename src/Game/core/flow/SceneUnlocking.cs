namespace PipKitchen.Game.Core;

/// <summary>How a loading panel names the scene it opens.</summary>
public enum SceneUnlocking
{
    FromSceneString = 0,
    FromSceneIndex = 1,
}
