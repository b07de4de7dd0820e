/*
 * Turns raw frame durations into capped, scaled and summed times, which hold still between calls
 * to Advance.
 */
namespace PipKitchen.Engine;

/// <summary>Frame time as game code reads it. The host advances it once per frame.</summary>
public sealed class GameTime
{
    public const float MaxDelta = 0.1f;

    private float _timeScale = 1f;

    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public float Time { get; private set; }
    public float UnscaledTime { get; private set; }
    public long FrameCount { get; private set; }

    public float TimeScale
    {
        get => _timeScale;
        // Zero is accepted and halts scaled time; negative or non-finite values become 1.
        set => _timeScale = float.IsFinite(value) && value >= 0 ? value : 1f;
    }

    internal void Advance(float rawDelta)
    {
        if (!float.IsFinite(rawDelta) || rawDelta < 0) rawDelta = 0;
        // The cap comes before scaling: raw 0.5 at scale 2 gives 0.1 unscaled and 0.2 scaled.
        UnscaledDeltaTime = MathF.Min(rawDelta, MaxDelta);
        DeltaTime = UnscaledDeltaTime * _timeScale;
        Time += DeltaTime;
        UnscaledTime += UnscaledDeltaTime;
        FrameCount++;
    }
}
