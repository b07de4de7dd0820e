using PipKitchen.Engine;
using PipKitchen.Game.Tests.Core;

namespace PipKitchen.Game.Tests.Burger;

/// <summary>A fresh run with one small scene built by the test, loaded and started.</summary>
public sealed class StationScene : FreshRun
{
    public void Build(SceneBuilder build)
    {
        Engine.Scenes.Register("Burger_Test_Scene", 90, build);
        Host.Load("Burger_Test_Scene");
        Host.StepFrames(2);
    }

}
