namespace PipKitchen.Engine.Services;

/// <summary>Time and size limits of a web request.</summary>
public sealed record WebLimits
{
    public TimeSpan ConnectTimeout { get; init; } = TimeSpan.FromSeconds(5);
    public TimeSpan TotalTimeout { get; init; } = TimeSpan.FromSeconds(15);

    /// <summary>The most body bytes one request may bring, counted as they arrive.</summary>
    public long MaxBytes { get; init; } = 2L * 1024 * 1024;

    public int MaxRedirects { get; init; } = 5;

    public static WebLimits Default { get; } = new();
}
