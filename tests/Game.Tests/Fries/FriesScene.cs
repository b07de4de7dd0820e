using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Game.Tests.Core;

namespace PipKitchen.Game.Tests.Fries;

/// <summary>The whole game with one fries scene open, and the finger moves its tests make.</summary>
public class FriesScene : GameRun
{
    public GameObject Get(string name)
        => Engine.Find(name) ?? throw new Xunit.Sdk.XunitException("no active '" + name + "' in " + Engine.Scenes.ActiveSceneName);

    /// <summary>Presses the object, moves it <paramref name="by"/> (world units) over a few frames and keeps holding.</summary>
    public void PressAndMove(GameObject obj, Vector2 by, int frames = 6)
    {
        var at = ScriptedPointer.CentreOf(Engine, obj);
        Host.Pointer.PressAt(Engine, at);
        Host.Pointer.DragTo(Engine, at + new Vector3(by, 0f), frames);
        Host.StepFrames(frames + 1);
    }

    /// <summary>Pulls the object away and lets go.</summary>
    public void Pull(string name, Vector2 by)
    {
        PressAndMove(Get(name), by);
        Host.Pointer.Release();
        Host.StepFrames(2);
    }

    public int Played(string clip) => Host.Audio.CountOf(clip);
}
