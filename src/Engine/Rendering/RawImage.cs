namespace PipKitchen.Engine;

/// <summary>A backend texture (a decoded animation frame, a screenshot) stretched over its rectangle.</summary>
public sealed class RawImage : Graphic
{
    /// <summary>The backend's texture id; 0 means none yet and draws nothing.</summary>
    public int TextureId { get; set; }

    protected internal override void Collect(DrawList list, RectTransform rect)
    {
        if (TextureId == 0 || Color.A <= 0f) return;
        ref var c = ref list.Add();
        PlaceInRect(ref c, rect, Color);
        c.Kind = DrawKind.Texture;
        c.TextureId = TextureId;
    }
}
