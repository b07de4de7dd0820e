using System.Globalization;
using System.Xml;

namespace PipKitchen.Engine;

/// <summary>Reads only the root element of an SVG file for its size: width and height, else the view box.</summary>
internal static class SvgSize
{
    /// <summary>The size in SVG units, or null (with the reason) when the file has none we can use.</summary>
    public static (float Width, float Height)? Read(string path, out string? problem)
    {
        problem = null;
        try
        {
            var settings = new XmlReaderSettings
            {
                DtdProcessing = DtdProcessing.Ignore,
                XmlResolver = null,
                IgnoreComments = true,
                IgnoreWhitespace = true,
                MaxCharactersFromEntities = 1024,
            };
            using var reader = XmlReader.Create(path, settings);
            while (reader.Read())
            {
                if (reader.NodeType != XmlNodeType.Element) continue;
                if (reader.LocalName != "svg") { problem = "root element is not svg"; return null; }
                var w = Length(reader.GetAttribute("width"));
                var h = Length(reader.GetAttribute("height"));
                if (w is > 0 && h is > 0) return (w.Value, h.Value);
                if (ViewBox(reader.GetAttribute("viewBox")) is { } vb) return vb;
                problem = "no width/height or viewBox";
                return null;
            }
            problem = "no root element";
            return null;
        }
        catch (Exception ex) when (ex is XmlException or IOException or UnauthorizedAccessException)
        {
            problem = ex.Message;
            return null;
        }
    }

    /// <summary>A plain number, optionally in px; percentages and other units are not sizes we can use.</summary>
    private static float? Length(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        var s = text.Trim();
        if (s.EndsWith("px", StringComparison.OrdinalIgnoreCase)) s = s[..^2];
        return float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v) ? v : null;
    }

    private static (float, float)? ViewBox(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        var parts = text.Split([' ', ',', '\t', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 4) return null;
        if (!float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var w)
            || !float.TryParse(parts[3], NumberStyles.Float, CultureInfo.InvariantCulture, out var h)) return null;
        return float.IsFinite(w) && float.IsFinite(h) && w > 0 && h > 0 ? (w, h) : null;
    }
}
