using PipKitchen.Autoplay;
using PipKitchen.Desktop.Ads;
using PipKitchen.Desktop.CommandLine;
using PipKitchen.Desktop.Hosting;
using PipKitchen.Desktop.Running;
using PipKitchen.Desktop.Services;
using PipKitchen.Game;
using PipKitchen.Game.GrownUps;
using PipKitchen.Game.Platform;
using PipKitchen.Game.Promo;
using PipKitchen.Game.Texts;

namespace PipKitchen.Desktop;

/// <summary>
/// Where the program meets the game: installs the game into a fresh engine and says which scene opens,
/// how the built-in player plays a route and where the run's summary comes from.
/// </summary>
public static class GameEntry
{
    public static GameSession Install(GameContext context)
    {
        // Without a window nothing else competes for the cores at start: the sounds are made alongside the first scenes.
        if (context.Headless) Game.Sound.GameSounds.MakeAllInBackground();
        var settings = GameSettingsLoader.Load(context.AssetsDirectory, context.ConfigOverridePath, context.Engine.Options.Services.ReadFault);
        foreach (var problem in settings.Problems) context.Engine.Log.Error("settings: " + problem);
        // Without a window the clock is simulated, and so is the time outside answers take to come.
        if (context.Headless) context.Engine.Io.Simulate(settings.Settings.HeadlessDelays);
        var platform = DesktopPlatform.Create(context.Engine, settings.Settings, context.Headless);
        platform.Notifications.HoldSaves();
        platform.Install(context.Engine, context.Engine.Io.Now);
        context.Services.Add(platform.Platform);
        GameBootstrap.Install(context.Engine, platform.Platform, settings.Settings, context.Environment);
        // A person's run must not ask the same questions as the last one; a scripted run keeps its seed's.
        if (context.ScriptedPointer is null) GrownUpGate.Of(context.Engine)?.DrawQuestionsFrom(new Random());
        PromoTextureStore.Install(context.Engine, new PromoTextureBridge(context.Textures));
        // The engine starts before the settings are read, so remote settings are fetched from their address now.
        context.Engine.RemoteConfig.Start(settings.Settings.Network.RemoteSettings);
        var ads = DemoAds.Install(context.Engine, settings.Settings.Ads, playsItself: context.ScriptedPointer is not null, seed: 1);
        var report = new GameReport(platform.Toasts, ads.Counts, GameTexts.Of(context.Engine));
        context.Engine.Audio.Captions.Shown += report.CaptionShown;
        return new GameSession
        {
            FirstScene = GameBootstrap.FirstScene,
            StartRoute = route =>
            {
                if (context.ScriptedPointer is not { } pointer) return null;
                if (route.Name == AutoplayRoutes.Soak) return report.Soak = new SoakRun(context.Engine, pointer);
                return report.Run = PlayerRouteRun.TryStart(context.Engine, pointer, route);
            },
            Report = report,
            FlushDeferred = platform.Notifications.Flush,
        };
    }

    /// <summary>The game's share of the summary: what the built-in player achieved.</summary>
    private sealed class GameReport(ToastQueue toasts, DemoAdCounts ads, GameTexts texts) : IRunReportSource
    {
        private readonly List<string> _captions = new();
        public PlayerRouteRun? Run { get; set; }
        public SoakRun? Soak { get; set; }
        private PlayerRouteRun? Playing => Soak?.Current ?? Run;
        public int LevelsCompleted => Playing?.Result.LevelsCompleted ?? 0;
        public int OrdersServed => Playing?.Result.OrdersServed ?? 0;
        public int Interstitials => ads.Interstitials;
        public int RewardedVideos => ads.RewardedVideos;
        public int Banners => ads.Banners;
        public IReadOnlyList<string> Toasts => toasts.History;
        public string Language => texts.Language;
        public IReadOnlyList<string> Captions => _captions;

        // Kept to a cap like the toasts, so a long soak cannot grow it without end.
        public void CaptionShown(string text)
        {
            if (_captions.Count < MaxCaptions) _captions.Add(text);
        }

        private const int MaxCaptions = 10_000;
        public IReadOnlyList<Autoplay.Invariants.InvariantViolation> InvariantViolations => Playing?.Result.InvariantViolations ?? [];
        public int InvariantViolationCount => Playing?.Result.InvariantViolationCount ?? 0;
    }
}
