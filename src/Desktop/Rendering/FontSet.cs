using Raylib_cs;
using PipKitchen.Engine;

namespace PipKitchen.Desktop.Rendering;

/// <summary>
/// The game's rounded font, rasterised by raylib at a few sizes; a text is drawn from the size nearest
/// above what it needs, so small and large words both stay crisp. Without the font file, raylib's own font.
/// </summary>
public sealed class FontSet : IDisposable
{
    public static readonly int[] Sizes = [24, 48, 96, 160];

    private readonly Font[] _fonts;
    private readonly bool _own;

    private FontSet(Font[] fonts, bool own) { _fonts = fonts; _own = own; }

    public bool IsGameFont => _own;

    /// <summary>Extra pixels between letters at a given size (raylib's font needs some; ours has its own spacing).</summary>
    public float Spacing(float pixelSize) => _own ? 0f : pixelSize / 10f;

    /// <summary>The largest face: text is measured with it for the best accuracy.</summary>
    public Font Largest => _fonts[^1];

    public Font For(float pixelSize)
    {
        foreach (var f in _fonts) if (f.BaseSize >= pixelSize) return f;
        return _fonts[^1];
    }

    public static unsafe FontSet Load(string path, Log log)
    {
        if (!File.Exists(path))
        {
            log.Error("font: " + Path.GetFileName(path) + " is missing; using the built-in font");
            return new FontSet([Raylib.GetFontDefault()], own: false);
        }
        var codepoints = Codepoints();
        var fonts = new Font[Sizes.Length];
        for (var i = 0; i < Sizes.Length; i++)
        {
            fonts[i] = Raylib.LoadFontEx(path, Sizes[i], codepoints, codepoints.Length);
            if (fonts[i].Texture.Id == 0 || fonts[i].GlyphCount == 0)
            {
                for (var j = 0; j < i; j++) Raylib.UnloadFont(fonts[j]);
                log.Error("font: " + Path.GetFileName(path) + " could not be read; using the built-in font");
                return new FontSet([Raylib.GetFontDefault()], own: false);
            }
            Raylib.GenTextureMipmaps(ref fonts[i].Texture);
            Raylib.SetTextureFilter(fonts[i].Texture, TextureFilter.Trilinear);
        }
        return new FontSet(fonts, own: true);
    }

    /// <summary>Printable ASCII, Latin-1 letters and the few signs the game's words use.</summary>
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++) list.Add(c);
        for (var c = 160; c < 256; c++) list.Add(c);
        list.AddRange([0x2018, 0x2019, 0x201C, 0x201D, 0x2026, 0x2013, 0x2014, 0x20AC, 0x2022]);
        return [.. list];
    }

    public void Dispose()
    {
        if (!_own) return;
        foreach (var f in _fonts) Raylib.UnloadFont(f);
    }
}
