namespace PipKitchen.Engine;

/// <summary>Seedable uniform random numbers with the usual game ranges.</summary>
public sealed class GameRandom
{
    private Random _random;

    public GameRandom(int seed) { _random = new Random(seed); }

    public void Reseed(int seed) => _random = new Random(seed);

    /// <summary>An integer in [min, max): the maximum is excluded. Returns min when the range is empty.</summary>
    public int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    /// <summary>A float in [min, max]: the maximum is included.</summary>
    public float Range(float min, float max)
    {
        if (!(max > min)) return min;
        var t = (float)(_random.NextDouble() * (1.0 + 1e-7));
        return MathF.Min(max, min + (max - min) * t);
    }

    /// <summary>A float in [0, 1].</summary>
    public float Value => Range(0f, 1f);
}
