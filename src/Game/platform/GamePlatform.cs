namespace PipKitchen.Game.Platform;

/// <summary>The native services the game reaches through, one bundle per run (desktop, or fakes in tests).</summary>
public sealed record GamePlatform(
    INotifications Notifications,
    IAnalytics Analytics,
    ILinkOpener Links,
    IToast Toast,
    IShareSheet Share,
    IVibrator Vibrator,
    IPackageInfo Package,
    IScreenCapture ScreenCapture,
    IImageDecoder Images);
