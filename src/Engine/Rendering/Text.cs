namespace PipKitchen.Engine;

/// <summary>
/// A line or block of text laid out in its rectangle. <see cref="FontSize"/> is in canvas pixels.
/// Texts let the pointer through unless <see cref="Graphic.RaycastTarget"/> is set.
/// </summary>
public sealed class Text : Graphic
{
    private float _fontSize = 14f;

    public Text()
    {
        Color = new Color(0.196f, 0.196f, 0.196f, 1f);
        RaycastTarget = false;
    }

    public string Content { get; set; } = "";

    /// <summary>Canvas pixels; non-finite or negative sizes are ignored with a log line.</summary>
    public float FontSize
    {
        get => _fontSize;
        set
        {
            if (float.IsFinite(value) && value >= 0) _fontSize = value;
            else if (_owner is not null) Engine.Log.Error("text " + Name + ": ignored font size " + value.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    public TextAlign Alignment { get; set; } = TextAlign.UpperLeft;

    protected internal override void Collect(DrawList list, RectTransform rect)
    {
        if (string.IsNullOrEmpty(Content) || Color.A <= 0f || _fontSize <= 0f) return;
        ref var c = ref list.Add();
        PlaceInRect(ref c, rect, Color);
        c.Kind = DrawKind.Text;
        c.Text = Content;
        c.FontSize = _fontSize;
        c.Align = Alignment;
    }
}
