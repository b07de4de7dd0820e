using PipKitchen.Desktop.Hosting;
using PipKitchen.Desktop.Running;
using PipKitchen.Game;
using PipKitchen.Game.Platform;

namespace PipKitchen.Desktop;

/// <summary>
/// Where the program meets the game: installs the game into a fresh engine and says which scene opens,
/// how the built-in player plays a route and where the run's summary comes from.
/// </summary>
public static class GameEntry
{
    public static GameSession Install(GameContext context)
    {
        var settings = GameSettingsLoader.Load(context.AssetsDirectory, context.ConfigOverridePath);
        foreach (var problem in settings.Problems) context.Engine.Log.Info("settings: " + problem);
        GameBootstrap.Install(context.Engine, context.Services.Get<GamePlatform>(), settings.Settings);
        var report = new GameReport();
        return new GameSession
        {
            FirstScene = GameBootstrap.FirstScene,
            StartRoute = route =>
            {
                var run = context.ScriptedPointer is { } pointer ? PlayerRouteRun.TryStart(context.Engine, pointer, route) : null;
                report.Run = run;
                return run;
            },
            Report = report,
        };
    }

    /// <summary>The game's share of the summary: what the built-in player achieved.</summary>
    private sealed class GameReport : IRunReportSource
    {
        public PlayerRouteRun? Run { get; set; }
        public int LevelsCompleted => Run?.Result.LevelsCompleted ?? 0;
        public int OrdersServed => Run?.Result.OrdersServed ?? 0;
        public int Interstitials => 0;
        public int RewardedVideos => 0;
        public int Banners => 0;
        public IReadOnlyList<string> Toasts => [];
    }
}
