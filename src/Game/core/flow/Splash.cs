using System.Collections;
using PipKitchen.Engine;

namespace PipKitchen.Game.Core;

/// <summary>Splash timer: the main menu opens 3 s after the splash starts.</summary>
public sealed class Splash : Behaviour
{
    public const float Seconds = 3.0f;

    protected override void Start() => StartRoutine(OpenMenu());

    private IEnumerator OpenMenu()
    {
        yield return Wait.Seconds(Seconds);
        Engine.Scenes.Load(SceneNames.MainMenu);
    }
}
