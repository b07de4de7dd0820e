using System.Numerics;

namespace PipKitchen.Engine;

/// <summary>
/// A picture by name: its size in design pixels (100 per world unit) and its pivot (0..1, centre by default).
/// The backend keeps its texture in <see cref="BackendHandle"/>.
/// </summary>
public sealed class Sprite
{
    public const float PixelsPerUnit = 100f;

    public Sprite(string name, float width, float height, Vector2? pivot = null, string? sourcePath = null)
    {
        Name = name;
        Width = float.IsFinite(width) && width > 0 ? width : 1;
        Height = float.IsFinite(height) && height > 0 ? height : 1;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        SourcePath = sourcePath;
    }

    public string Name { get; }
    public float Width { get; }
    public float Height { get; }
    public Vector2 Pivot { get; }
    public string? SourcePath { get; }

    /// <summary>True for the stand-in used when a name is not in the catalogue (drawn magenta).</summary>
    public bool IsPlaceholder { get; init; }

    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    public object? BackendHandle { get; set; }

    public override string ToString() => Name;
}
