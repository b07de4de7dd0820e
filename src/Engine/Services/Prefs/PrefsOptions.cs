namespace PipKitchen.Engine.Services;

/// <summary>Tuning of the saved-keys store.</summary>
public sealed class PrefsOptions
{
    /// <summary>How long a second copy of the game waits for the first to close before it opens read-only.</summary>
    public TimeSpan LockWait { get; init; } = TimeSpan.FromSeconds(1);

    public int MaxKeys { get; init; } = 10_000;
    public int MaxKeyLength { get; init; } = 256;
    public int MaxStringLength { get; init; } = 64 * 1024;

    /// <summary>
    /// Writes the file of a frame that changed a key on a pool thread instead of at the end of the frame,
    /// so a slow disk does not stall the game. <see cref="SavedPrefs.Save"/> and <see cref="SavedPrefs.Close"/>
    /// still write before they return.
    /// </summary>
    public bool WriteInBackground { get; init; }

    /// <summary>Opens the temporary file of a save; tests pass one that fails like a full disk.</summary>
    internal Func<string, Stream>? OpenTempFile { get; init; }
}
