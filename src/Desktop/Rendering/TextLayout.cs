namespace PipKitchen.Desktop.Rendering;

/// <summary>A text broken into lines for one box width: each line's UTF-8 bytes (0-terminated for raylib) and width in ems.</summary>
public sealed class TextLayout
{
    public const float LineHeight = 1.2f;

    public TextLayout(byte[][] lines, float[] widths)
    {
        Lines = lines;
        Widths = widths;
    }

    public byte[][] Lines { get; }
    public float[] Widths { get; }

    /// <summary>Height of the block in ems.</summary>
    public float Height => Lines.Length * LineHeight;

    /// <summary>Whether every line is within <paramref name="widthEms"/> and the block within <paramref name="heightEms"/> (0: any height).</summary>
    public bool FitsIn(float widthEms, float heightEms)
    {
        if (heightEms > 0 && Height > heightEms * FitSlack) return false;
        foreach (var w in Widths) if (w > widthEms * FitSlack) return false;
        return true;
    }

    // A hair of room for rounding between measuring and drawing.
    private const float FitSlack = 1.02f;
}
