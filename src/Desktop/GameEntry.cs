using PipKitchen.Desktop.CommandLine;
using PipKitchen.Desktop.Hosting;
using PipKitchen.Desktop.Sample;

namespace PipKitchen.Desktop;

/// <summary>
/// Where the program meets the game: installs the game into a fresh engine and says which scene opens,
/// how the built-in player plays a route and where the run's summary comes from.
/// For now it installs the engine's sample scene; the game replaces the body with its own installation.
/// </summary>
public static class GameEntry
{
    public static GameSession Install(GameContext context)
    {
        SampleScene.Register(context.Engine);
        return new GameSession
        {
            FirstScene = SampleScene.Name,
            StartRoute = route => route.Kind == RouteKind.Tour && context.ScriptedPointer is { } pointer
                ? new SampleTour(context.Engine, pointer, context.RunSeconds)
                : null,
        };
    }
}
