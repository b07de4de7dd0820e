using System.Text;

namespace PipKitchen.Desktop.Rendering;

/// <summary>
/// Laid-out texts by content and box width, so a steady frame measures and encodes nothing.
/// Texts wider than their box wrap at spaces; explicit line breaks are kept.
/// </summary>
public sealed class TextLayoutCache
{
    public const int MaxEntries = 1024;
    private readonly Dictionary<(string Text, int Wrap), TextLayout> _layouts = new();
    private readonly Func<byte[], float> _measureEms;

    /// <param name="measureEms">Width of a 0-terminated UTF-8 line in ems.</param>
    public TextLayoutCache(Func<byte[], float> measureEms) { _measureEms = measureEms; }

    public int Count => _layouts.Count;

    /// <param name="wrapEms">Box width in ems; 0 or less for no wrapping.</param>
    public TextLayout Get(string text, float wrapEms)
    {
        // Widths are kept to an eighth of an em so a box that breathes by a hair does not refill the cache.
        var wrap = wrapEms > 0 && float.IsFinite(wrapEms) ? Math.Max(1, (int)(wrapEms * 8f)) : 0;
        if (_layouts.TryGetValue((text, wrap), out var layout)) return layout;
        if (_layouts.Count >= MaxEntries) _layouts.Clear(); // counters that tick through many values
        layout = Build(text, wrap / 8f);
        _layouts[(text, wrap)] = layout;
        return layout;
    }

    /// <summary>How far a text may shrink to fit its box: a long word or a longer language stays readable.</summary>
    public const float SmallestFit = 0.7f;

    private const float FitStep = 0.05f;

    /// <summary>
    /// The text wrapped into a box of <paramref name="widthEms"/> × <paramref name="heightEms"/> (0: any height),
    /// with the scale it is drawn at: 1 when it fits, else shrunk a step at a time until it does (not below
    /// <see cref="SmallestFit"/>). Each step is a cached layout, so a steady frame still builds nothing.
    /// </summary>
    public (TextLayout Layout, float Scale) Fit(string text, float widthEms, float heightEms)
    {
        var scale = 1f;
        while (true)
        {
            var layout = Get(text, widthEms / scale);
            if (scale - FitStep < SmallestFit - 0.001f || !(widthEms > 0) || layout.FitsIn(widthEms / scale, heightEms / scale)) return (layout, scale);
            scale -= FitStep;
        }
    }

    private TextLayout Build(string text, float wrapEms)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n'))
        {
            if (wrapEms <= 0 || Measure(paragraph) <= wrapEms) { lines.Add(paragraph); continue; }
            var current = new StringBuilder();
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = current.Length == 0 ? word : current + " " + word;
                if (current.Length > 0 && Measure(candidate) > wrapEms)
                {
                    lines.Add(current.ToString());
                    current.Clear().Append(word);
                }
                else current.Clear().Append(candidate);
            }
            lines.Add(current.ToString());
        }
        var bytes = new byte[lines.Count][];
        var widths = new float[lines.Count];
        for (var i = 0; i < lines.Count; i++)
        {
            bytes[i] = Encode(lines[i]);
            widths[i] = _measureEms(bytes[i]);
        }
        return new TextLayout(bytes, widths);
    }

    private float Measure(string line) => _measureEms(Encode(line));

    private static byte[] Encode(string line)
    {
        var b = new byte[Encoding.UTF8.GetByteCount(line) + 1];
        Encoding.UTF8.GetBytes(line, b);
        return b;
    }
}
