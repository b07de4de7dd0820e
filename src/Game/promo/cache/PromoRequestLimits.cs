using PipKitchen.Engine;
using PipKitchen.Engine.Services;

namespace PipKitchen.Game.Promo;

/// <summary>A promotion download's limits: the engine's, with its own time limit and a tighter byte cap.</summary>
internal static class PromoRequestLimits
{
    public const float DefaultSeconds = 10f;

    public static WebLimits For(GameEngine engine, float seconds, long maxBytes)
    {
        var s = float.IsFinite(seconds) && seconds > 0 ? seconds : DefaultSeconds;
        var limits = engine.Web.Limits;
        return limits with
        {
            MaxBytes = Math.Min(limits.MaxBytes, maxBytes),
            TotalTimeout = TimeSpan.FromSeconds(s),
            ConnectTimeout = TimeSpan.FromSeconds(Math.Min(s, limits.ConnectTimeout.TotalSeconds)),
        };
    }
}
