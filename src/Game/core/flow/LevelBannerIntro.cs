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
}
