using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Game.Tests.Core;

namespace PipKitchen.Game.Tests.Components;

/// <summary>A fresh run with an empty scene, the usual 16:9 camera at z −10, and builders for carried items and zones.</summary>
public sealed class KitchenTable : FreshRun
{
    public const string SceneName = "Components_Test_Scene";

    public KitchenTable(Action<GameEngine>? build = null)
    {
        Engine.Scenes.Register(SceneName, 95, e =>
        {
            var cam = e.CreateObject("Main Camera").AddComponent<Camera>();
            cam.Tag = Camera.MainCameraTag;
            cam.Transform.Position = new Vector3(0, 0, -10);
            build?.Invoke(e);
        });
        Host.Load(SceneName);
    }

    public ScriptedPointer Pointer => Host.Pointer;

    /// <summary>A 1 × 1 sprite with a box collider and a kinematic body, as the scenes make carried items.</summary>
    public GameObject Item(string name, Vector3 at, float size = 1f)
    {
        var o = Engine.CreateObject(name);
        o.Transform.Position = at;
        o.AddComponent<SpriteRenderer>().Sprite = new Sprite(name, size * 100, size * 100);
        o.AddComponent<BoxCollider>().Size = new Vector3(size, size, 1);
        o.AddComponent<Rigidbody>();
        return o;
    }

    public T Handle<T>(string name, Vector3 at) where T : Behaviour, new() => Item(name, at).AddComponent<T>();

    /// <summary>A trigger box with nothing else: a destination such as a bowl or a jug.</summary>
    public GameObject Destination(string name, Vector3 at, float size = 1f)
    {
        var o = Engine.CreateObject(name);
        o.Transform.Position = at;
        var box = o.AddComponent<BoxCollider>();
        box.Size = new Vector3(size, size, 1);
        box.IsTrigger = true;
        return o;
    }

    /// <summary>Presses at a world point and runs that frame.</summary>
    public void PressAt(Vector3 world) { Pointer.PressAt(Engine, world); Host.Step(); }

    public void DragTo(Vector3 world, int frames = 1) { Pointer.DragTo(Engine, world, frames); Host.StepFrames(frames); }

    public void HoldStill(int frames) { Pointer.HoldStill(frames); Host.StepFrames(frames); }

    public void ReleaseAt(Vector3 world) { Pointer.ReleaseAt(Engine, world); Host.Step(); }
}
