using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using PipKitchen.Desktop.Art;
using PipKitchen.Desktop.Window;
using PipKitchen.Engine;
using EngineColor = PipKitchen.Engine.Color;

namespace PipKitchen.Desktop.Rendering;

/// <summary>
/// Draws the engine's list into the window with raylib's batcher, in list order: sprites (with fills),
/// solid quads, texts and backend textures. The view's world rectangle is fitted into the window with
/// bars; world y points up. Nothing here allocates in a steady frame.
/// </summary>
public sealed class RaylibRenderBackend : IRenderBackend
{
    private readonly ArtLibrary _art;
    private FontSet? _fonts;
    private readonly TextLayoutCache _texts;
    private readonly Dictionary<int, Texture2D> _textures = new();
    private readonly Vector2[] _rim = new Vector2[RadialFillShape.MaxPoints];
    private uint _white;
    private readonly List<Sprite> _unbaked = new(64);

    /// <summary>Made before the window opens (the game installs meanwhile); nothing here touches the GPU until the first frame.</summary>
    public RaylibRenderBackend(ArtLibrary art)
    {
        _art = art;
        _texts = new TextLayoutCache(MeasureEms);
    }

    /// <summary>The font, once the window is open; texts are skipped until then.</summary>
    public void AttachFonts(FontSet fonts) => _fonts = fonts;

    /// <summary>Where the last frame's picture sat in the window; the pointer is mapped through it.</summary>
    public Letterbox Letterbox { get; private set; } = Letterbox.Fit(1280, 720, 16f / 9f);

    /// <summary>The last frame's view, for the pointer's design-screen size.</summary>
    public View LastView { get; private set; } = new(Vector2.Zero, 3.6f, 16f / 9f, 1280, 720, EngineColor.Black);

    public int LastCommandCount { get; private set; }
    public long LastRenderTicks { get; private set; }

    /// <summary>Time the last frame spent handing the batch to the GPU driver (presenting, not preparing).</summary>
    public long LastFlushTicks { get; private set; }

    /// <summary>Makes a texture drawable by id in <see cref="DrawKind.Texture"/> commands (GIF frames, snapshots).</summary>
    public void RegisterTexture(int id, Texture2D texture) => _textures[id] = texture;

    public void UnregisterTexture(int id) => _textures.Remove(id);

    public void Render(ReadOnlySpan<DrawCommand> commands, in View view)
    {
        var started = Stopwatch.GetTimestamp();
        if (_white == 0) _white = Rlgl.GetTextureIdDefault();
        BakeMissing(commands);
        var box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), view.Aspect);
        Letterbox = box;
        LastView = view;
        LastCommandCount = commands.Length;
        var map = new WorldToWindow(view, box);

        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Raylib.DrawRectangle((int)MathF.Round(box.X), (int)MathF.Round(box.Y), (int)MathF.Round(box.Width), (int)MathF.Round(box.Height), ToRaylib(view.Background));
        Raylib.BeginScissorMode((int)MathF.Round(box.X), (int)MathF.Round(box.Y), (int)MathF.Round(box.Width), (int)MathF.Round(box.Height));
        Rlgl.DisableBackfaceCulling(); // mirrored sprites turn their quads over

        foreach (ref readonly var c in commands)
        {
            switch (c.Kind)
            {
                case DrawKind.Sprite: DrawSprite(c, map); break;
                case DrawKind.Quad: DrawQuad(c, map, _white, FullTexture); break;
                case DrawKind.Text: DrawText(c, map); break;
                case DrawKind.Texture: DrawBackendTexture(c, map); break;
            }
        }

        var flushStarted = Stopwatch.GetTimestamp();
        Rlgl.DrawRenderBatchActive();
        Raylib.EndScissorMode();
        Rlgl.EnableBackfaceCulling();
        var now = Stopwatch.GetTimestamp();
        LastFlushTicks = now - flushStarted;
        LastRenderTicks = now - started;
    }

    /// <summary>
    /// Sprites that nobody prepared (a scene loaded directly) are baked together, in parallel, before the
    /// frame that first shows them, rather than one by one while drawing.
    /// </summary>
    private void BakeMissing(ReadOnlySpan<DrawCommand> commands)
    {
        foreach (ref readonly var c in commands)
            if (c.Sprite is { BackendHandle: null, IsPlaceholder: false } s && !_unbaked.Contains(s)) _unbaked.Add(s);
        if (_unbaked.Count == 0) return;
        if (_unbaked.Count > 1) _art.PrepareMissing(_unbaked);
        _unbaked.Clear();
    }

    private void DrawSprite(in DrawCommand c, in WorldToWindow map)
    {
        if (c.Sprite is null) return;
        var art = _art.Resolve(c.Sprite);
        if (c.Fill == FillMethod.Radial360) DrawRadial(c, map, art);
        else DrawQuad(c, map, art.TextureId, art);
    }

    private void DrawBackendTexture(in DrawCommand c, in WorldToWindow map)
    {
        if (!_textures.TryGetValue(c.TextureId, out var t)) { DrawQuad(c, map, _art.Placeholder().TextureId, _art.Placeholder()); return; }
        DrawQuad(c, map, t.Id, FullTexture);
    }

    private static readonly SpriteArt FullTexture = new(0, 0, 0, 1, 1);

    /// <summary>The command's quad (or the part a horizontal or vertical fill shows), textured with the art's rectangle.</summary>
    private static void DrawQuad(in DrawCommand c, in WorldToWindow map, uint texture, SpriteArt art)
    {
        var (s0, t0, s1, t1) = FillRect.For(c.Fill, c.FillOrigin, c.Fill == FillMethod.None ? 1f : c.FillAmount);
        if (s1 <= s0 || t1 <= t0) return;
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        SetColor(c.Color);
        Rlgl.Normal3f(0, 0, 1);
        Corner(c, map, art, s0, t1);
        Corner(c, map, art, s0, t0);
        Corner(c, map, art, s1, t0);
        Corner(c, map, art, s1, t1);
        Rlgl.End();
    }

    /// <summary>
    /// A fan of triangles from the centre to the rim. Each triangle goes in as a quad with its last corner
    /// twice: raylib starts a new draw (and forgets the texture) whenever the primitive kind changes.
    /// </summary>
    private void DrawRadial(in DrawCommand c, in WorldToWindow map, SpriteArt art)
    {
        var n = RadialFillShape.Build(c.FillOrigin, c.FillClockwise, c.FillAmount, _rim);
        if (n < 2) return;
        Rlgl.SetTexture(art.TextureId);
        Rlgl.Begin(DrawMode.Quads);
        SetColor(c.Color);
        Rlgl.Normal3f(0, 0, 1);
        for (var i = 0; i + 1 < n; i++)
        {
            Corner(c, map, art, 0.5f, 0.5f);
            Corner(c, map, art, _rim[i].X, _rim[i].Y);
            Corner(c, map, art, _rim[i + 1].X, _rim[i + 1].Y);
            Corner(c, map, art, _rim[i + 1].X, _rim[i + 1].Y);
        }
        Rlgl.End();
    }

    /// <summary>One vertex at (s, t) of the quad's unit square (y up): texture coordinate, then window position.</summary>
    private static void Corner(in DrawCommand c, in WorldToWindow map, SpriteArt art, float s, float t)
    {
        var ts = c.FlipX ? 1f - s : s;
        var tt = c.FlipY ? 1f - t : t;
        Rlgl.TexCoord2f(art.U0 + ts * (art.U1 - art.U0), art.V0 + (1f - tt) * (art.V1 - art.V0));
        var local = new Vector2((s - c.Pivot.X) * c.Size.X, (t - c.Pivot.Y) * c.Size.Y);
        var p = map.Map(c.Matrix.TransformPoint(local));
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private unsafe void DrawText(in DrawCommand c, in WorldToWindow map)
    {
        if (_fonts is null || string.IsNullOrEmpty(c.Text) || !(c.FontSize > 0)) return;
        // A text that would spill out of its box (a longer language, a long word) is drawn a little smaller.
        var (layout, fit) = _texts.Fit(c.Text, c.Size.X / c.FontSize, c.Size.Y / c.FontSize);

        // The box's axes on screen give the text's size and turn.
        var origin = map.Map(c.Matrix.TransformPoint(Vector2.Zero));
        var up = map.Map(c.Matrix.TransformPoint(new Vector2(0, c.FontSize))) - origin;
        var across = map.Map(c.Matrix.TransformPoint(new Vector2(1, 0))) - origin;
        var pixelSize = up.Length() * fit;
        if (!(pixelSize >= 1f) || !float.IsFinite(pixelSize)) return;
        var rotation = MathF.Atan2(across.Y, across.X) * (180f / MathF.PI);
        var font = _fonts.For(pixelSize);
        var spacing = _fonts.Spacing(pixelSize);
        var tint = ToRaylib(c.Color);

        var em = c.FontSize * fit;
        var left = -c.Pivot.X * c.Size.X;
        var bottom = -c.Pivot.Y * c.Size.Y;
        var blockHeight = layout.Height * em;
        var top = Column(c.Align) switch
        {
            0 => bottom + c.Size.Y,
            1 => bottom + (c.Size.Y + blockHeight) * 0.5f,
            _ => bottom + blockHeight,
        };
        var lineGap = (TextLayout.LineHeight - 1f) * 0.5f * em;
        for (var i = 0; i < layout.Lines.Length; i++)
        {
            var width = layout.Widths[i] * em;
            var x = Row(c.Align) switch { 0 => left, 1 => left + (c.Size.X - width) * 0.5f, _ => left + c.Size.X - width };
            var y = top - i * TextLayout.LineHeight * em - lineGap;
            var at = map.Map(c.Matrix.TransformPoint(new Vector2(x, y)));
            fixed (byte* bytes = layout.Lines[i])
                Raylib.DrawTextPro(font, (sbyte*)bytes, at, Vector2.Zero, rotation, pixelSize, spacing, tint);
        }
    }

    /// <summary>0 upper, 1 middle, 2 lower.</summary>
    private static int Column(TextAlign a) => (int)a / 3;

    /// <summary>0 left, 1 centre, 2 right.</summary>
    private static int Row(TextAlign a) => (int)a % 3;

    private unsafe float MeasureEms(byte[] line)
    {
        var fonts = _fonts!;
        var font = fonts.Largest;
        fixed (byte* p = line)
            return Raylib.MeasureTextEx(font, (sbyte*)p, font.BaseSize, fonts.Spacing(font.BaseSize)).X / font.BaseSize;
    }

    private static void SetColor(in EngineColor c)
        => Rlgl.Color4ub(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    private static Raylib_cs.Color ToRaylib(in EngineColor c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    private static byte ToByte(float v) => (byte)(Math.Clamp(float.IsFinite(v) ? v : 0f, 0f, 1f) * 255f + 0.5f);
}
