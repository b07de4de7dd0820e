using PipKitchen.Engine;

namespace PipKitchen.Game.Core;

/// <summary>A button that opens the scene named in <see cref="_SceneName"/>.</summary>
public sealed class LoadScene : Behaviour
{
    public string _SceneName = "";

    public void LoadNextScene() => Engine.Scenes.Load(_SceneName);

    public void LoadMomDress() => Engine.Scenes.Load(_SceneName);
}
