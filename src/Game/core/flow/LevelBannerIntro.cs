using System.Collections;
using System.Numerics;
using PipKitchen.Engine;

namespace PipKitchen.Game.Core;

/// <summary>
/// The level banner's entrance on a topping table: gone for the first frame (so it never flashes at its
/// resting size), then grown and raised by the shared banner motion.
/// </summary>
public static class LevelBannerIntro
{
    public static IEnumerator Play(GameObject banner)
    {
        banner.Transform.LocalScale = Vector3.Zero;
        yield return Wait.Seconds(0.01f);
        yield return LevelBanner.Show(banner);
    }

    /// <summary>
    /// The child has moved on (a tray of items opened where the banner rises): the banner shrinks away at
    /// once rather than lie over what the child is choosing from. The caller stops its entrance routine.
    /// </summary>
    public static void GiveWay(GameObject? banner)
    {
        if (banner is null || banner.Transform.LocalScale.X <= 0f) return;
        var tweens = banner.Engine.Tweens;
        tweens.KillAll(banner);
        tweens.Scale(banner, 0f, 0.1f);
    }
}
