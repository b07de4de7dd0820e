using System.Collections;
using PipKitchen.Engine;

namespace PipKitchen.Game.Core;

/// <summary>A splash timer kept for scenes that carry it; its routine is not started on its own.</summary>
public sealed class Splash_Scene_KV : Behaviour
{
    public const float Seconds = 2.7f;

    public IEnumerator Start_Action()
    {
        yield return Wait.Seconds(Seconds);
        Engine.Scenes.Load(SceneNames.MainMenu);
    }
}
