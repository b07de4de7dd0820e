/*
 * Creates one fake per service and passes those same instances to the game through Bundle, so a
 * test can read back here what the game did. Package can be replaced only in the object
 * initializer, before Bundle reads it.
 */
using PipKitchen.Game.Platform;

namespace PipKitchen.Game.Tests.Fakes;

/// <summary>Every native service as an in-memory fake, with the fakes at hand for assertions.</summary>
public sealed class FakePlatform
{
    public FakeNotifications Notifications { get; } = new();
    public FakeAnalytics Analytics { get; } = new();
    public FakeLinkOpener Links { get; } = new();
    public FakeToast Toast { get; } = new();
    public FakeShareSheet Share { get; } = new();
    public FakeVibrator Vibrator { get; } = new();
    public PackageInfo Package { get; init; } = new("org.pipkitchen.game");
    public FakeScreenCapture ScreenCapture { get; } = new();
    public FakeImageDecoder Images { get; } = new();

    public GamePlatform Bundle() => new(Notifications, Analytics, Links, Toast, Share, Vibrator, Package, ScreenCapture, Images);
}
