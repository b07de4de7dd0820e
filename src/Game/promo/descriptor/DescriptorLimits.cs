using PipKitchen.Engine.Services;

namespace PipKitchen.Game.Promo;

/// <summary>
/// How big a promotion descriptor may be. It comes from outside, so its size, nesting and list length
/// are capped before anything is cached or fetched.
/// </summary>
public static class DescriptorLimits
{
    public const int MaxBytes = 64 * 1024;
    public const int MaxDepth = 8;
    public const int MaxApps = 50;
    public const int MaxFieldLength = 1024;

    public static JsonLimits Json { get; } = new(MaxBytes, MaxDepth);
}
