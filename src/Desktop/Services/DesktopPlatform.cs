using PipKitchen.Desktop.Hosting;
using PipKitchen.Engine;
using PipKitchen.Game.Platform;
using PipKitchen.Game.Texts;

namespace PipKitchen.Desktop.Services;

/// <summary>
/// The desktop's native services for one run, built from the settings: hand <see cref="Platform"/> to the
/// game, <see cref="Toasts"/>.History to the run report. With a window, <see cref="Install"/> adds the kept
/// overlay objects (toast line, camera shake). The grown-up gate is the game's own, in front of every link.
/// </summary>
public sealed class DesktopPlatform
{
    private DesktopPlatform(GameEngine engine, GameSettings settings, bool headless, IProcessStarter? starter)
    {
        Settings = settings;
        Toasts = new ToastQueue();
        Vibrator = new ShakeVibrator(settings.Vibration && !headless, engine.Log);
        Notifications = new DesktopNotifications(engine.Files, engine.Log);
        Share = new DesktopShareSheet(engine.Files, Toasts, engine.Log, where => GameTexts.Of(engine).Format("toast.picture_saved", where));
        Images = new SkiaImageDecoder();
        var links = new SystemBrowser(engine.Log, starter ?? (headless ? new HeadlessLinkRecorder(engine.Log) : null));
        Platform = new GamePlatform(
            new Ads.ReminderChannels(Notifications, engine.Log),
            new DesktopAnalytics(engine.Files, engine.Log),
            links,
            Toasts,
            Share,
            Vibrator,
            new PackageInfo(settings.PackageIdentifier, ProgramVersion.Text),
            headless ? new NoScreenCapture() : new RaylibScreenCapture(),
            Images);
    }

    public GameSettings Settings { get; }
    public GamePlatform Platform { get; }
    public ToastQueue Toasts { get; }
    public ShakeVibrator Vibrator { get; }
    public DesktopNotifications Notifications { get; }
    public DesktopShareSheet Share { get; }
    public SkiaImageDecoder Images { get; }

    /// <param name="starter">Starts the browser; tests pass a recorder, and a headless run records by itself.</param>
    public static DesktopPlatform Create(GameEngine engine, GameSettings settings, bool headless, IProcessStarter? starter = null)
        => new(engine, settings, headless, starter);

    /// <summary>
    /// Adds the kept objects that draw the toast and shake the camera, and greets the child with any
    /// reminder that came due. Headless runs install them too (they draw nothing there).
    /// </summary>
    public void Install(GameEngine engine, DateTime now)
    {
        ToastOverlay.Create(engine, Toasts);
        var shaker = engine.CreateObject("CameraShake");
        shaker.AddComponent<CameraShake>().Vibrator = Vibrator;
        engine.Scenes.KeepAcrossLoads(shaker);
        NotificationGreeter.GreetDue(Notifications, Toasts, now);
    }
}
