namespace PipKitchen.Game.Platform;

/// <summary>What an image file may be before we agree to decode it.</summary>
public sealed record ImageLimits
{
    public long MaxFileBytes { get; init; } = 2L * 1024 * 1024;
    public int MaxWidth { get; init; } = 1024;
    public int MaxHeight { get; init; } = 1024;
    public int MaxFrames { get; init; } = 300;
    public long MaxDecodedBytes { get; init; } = 64L * 1024 * 1024;

    public static ImageLimits Default { get; } = new();
}
