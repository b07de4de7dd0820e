namespace PipKitchen.Engine.Services;

/// <summary>Tuning of the saved-keys store.</summary>
public sealed class PrefsOptions
{
    /// <summary>How long a second copy of the game waits for the first to close before it opens read-only.</summary>
    public TimeSpan LockWait { get; init; } = TimeSpan.FromSeconds(1);

    public int MaxKeys { get; init; } = 10_000;
    public int MaxKeyLength { get; init; } = 256;
    public int MaxStringLength { get; init; } = 64 * 1024;

    /// <summary>Opens the temporary file of a save; tests pass one that fails like a full disk.</summary>
    internal Func<string, Stream>? OpenTempFile { get; init; }
}
