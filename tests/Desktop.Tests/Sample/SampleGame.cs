using PipKitchen.Desktop.CommandLine;
using PipKitchen.Desktop.Hosting;

namespace PipKitchen.Desktop.Tests.Sample;

/// <summary>The stand-in game: the sample scene and its tour. Tests of the program install it in place of the real game.</summary>
public static class SampleGame
{
    public static GameSession Install(GameContext context)
    {
        SampleScene.Register(context.Engine);
        return new GameSession
        {
            FirstScene = SampleScene.Name,
            StartRoute = route => route.Name == "tour" && context.ScriptedPointer is { } pointer
                ? new SampleTour(context.Engine, pointer, context.RunSeconds)
                : null,
        };
    }
}
