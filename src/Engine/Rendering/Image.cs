using System.Numerics;

namespace PipKitchen.Engine;

public enum ImageType : byte { Simple, Filled }

/// <summary>
/// A sprite (or, without one, a solid panel) stretched over its rectangle. Filled images show only
/// <see cref="FillAmount"/> of themselves, horizontally, vertically or radially from <see cref="FillOrigin"/>.
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;
    private FillMethod _fillMethod = FillMethod.Horizontal;

    public Sprite? Sprite { get; set; }
    public ImageType Type { get; set; } = ImageType.Simple;

    /// <summary>How a filled image fills. None behaves as Horizontal.</summary>
    public FillMethod FillMethod { get => _fillMethod; set => _fillMethod = value; }

    /// <summary>Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int FillOrigin { get; set; }
    public bool FillClockwise { get; set; } = true;

    /// <summary>0..1; values outside are clamped and not-a-number is ignored with a log line.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set
        {
            if (float.IsNaN(value)) { if (_owner is not null) Engine.Log.Error("image " + Name + ": ignored a fill amount that is not a number"); return; }
            _fillAmount = Mathf.Clamp01(value);
        }
    }

    /// <summary>Keeps the sprite's proportions inside the rectangle, centred.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Makes the rectangle the sprite's own pixel size.</summary>
    public void SetNativeSize()
    {
        if (Sprite is { } s && RectTransform is { } rt) rt.SizeDelta = new Vector2(s.Width, s.Height) - (rt.RectSize - rt.SizeDelta);
    }

    protected internal override void Collect(DrawList list, RectTransform rect)
    {
        if (Color.A <= 0f) return;
        if (Type == ImageType.Filled && _fillAmount <= 0f) return;
        ref var c = ref list.Add();
        PlaceInRect(ref c, rect, Color);
        c.Sprite = Sprite;
        c.Kind = Sprite is null ? DrawKind.Quad : DrawKind.Sprite;
        if (Type == ImageType.Filled && _fillAmount < 1f)
        {
            c.Fill = _fillMethod == FillMethod.None ? FillMethod.Horizontal : _fillMethod;
            c.FillAmount = _fillAmount;
            c.FillOrigin = (byte)Math.Clamp(FillOrigin, 0, 3);
            c.FillClockwise = FillClockwise;
        }
        if (PreserveAspect && Sprite is { } s && c.Size.X > 0 && c.Size.Y > 0) FitAspect(ref c, rect, s);
    }

    /// <summary>Shrinks the quad to the sprite's proportions and centres it in the rectangle.</summary>
    private static void FitAspect(ref DrawCommand c, RectTransform rect, Sprite s)
    {
        var (x, y, w, h) = rect.LocalRect;
        var spriteAspect = s.Width / s.Height;
        var fitted = w / h > spriteAspect ? new Vector2(h * spriteAspect, h) : new Vector2(w, w / spriteAspect);
        c.Matrix = c.Matrix.Multiply(Affine2.TRS(x + w * 0.5f, y + h * 0.5f, 0f, 1f, 1f));
        c.Size = fitted;
        c.Pivot = new Vector2(0.5f, 0.5f);
    }
}
