using System.Text;

namespace PipKitchen.Desktop.Art;

/// <summary>
/// Our art is plain, self-contained SVG. Anything that would make the SVG library read another file or
/// an address (external images, entities) is refused, so a damaged or foreign file cannot reach out.
/// </summary>
public static class SvgSafety
{
    private static readonly string[] Refused = ["<!DOCTYPE", "<!ENTITY", "href=\"http", "href='http", "href=\"file", "href='file", "url(http", "url(file", "url('http", "url(\"http", "<image", "<script", "<foreignObject"];

    /// <summary>Null when the text looks self-contained, else what was found.</summary>
    public static string? Problem(ReadOnlySpan<byte> svg)
    {
        var text = Encoding.UTF8.GetString(svg);
        foreach (var r in Refused)
            if (text.Contains(r, StringComparison.OrdinalIgnoreCase)) return "it contains " + r + ", which our art never uses";
        return null;
    }
}
