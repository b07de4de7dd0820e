namespace PipKitchen.Engine.Services;

/// <summary>How much a JSON document may hold before we refuse to read it.</summary>
public sealed record JsonLimits(int MaxBytes = 1 << 20, int MaxDepth = 64)
{
    public static JsonLimits Default { get; } = new();
}
