using System.Collections;
using PipKitchen.Engine;

namespace PipKitchen.Game.Core;

/// <summary>Splash timer of the older splash: the main menu opens 3.1 s after the splash starts.</summary>
public sealed class Splash_Scene : Behaviour
{
    public const float Seconds = 3.1f;

    protected override void Start() => StartRoutine(Start_Action());

    public IEnumerator Start_Action()
    {
        yield return Wait.Seconds(Seconds);
        Engine.Scenes.Load(SceneNames.MainMenu);
    }
}
