using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Game.Components;
using PipKitchen.Game.GrownUps.Corner;

namespace PipKitchen.Game.Scenes.Burger;

/// <summary>The words of the voice line playing now, in a speech bubble at the top of the screen.</summary>
public sealed class VoiceCaptionBubble : Behaviour
{
    public GameObject? Bubble;
    public Text? Words;

    [NonSerialized] private string? _shown;

    public static VoiceCaptionBubble AddTo(GameEngine engine, Transform canvas)
    {
        var holder = Ui.Group(engine, canvas, "Voice_Caption", Vector2.Zero);
        var caption = holder.AddComponent<VoiceCaptionBubble>();
        var bubble = Ui.Picture(engine, holder.Transform, "Caption_Bubble", "Speech_Bubble", new Vector2(-120, 272), 0.65f);
        caption.Words = Ui.Label(engine, bubble.Transform, "Caption_Text", "", new Vector2(0, 10), new Vector2(280, 80), 30, Palette.Outline);
        caption.Bubble = bubble.GameObject;
        bubble.GameObject.SetActive(false);
        return caption;
    }

    /// <summary>How much bigger large captions are than normal ones.</summary>
    public const float LargeScale = 1.4f;

    // The bubble grows from its top edge, so large words stay clear of the screen's top.
    private void Size(bool large)
    {
        if (Bubble is null) return;
        var s = large ? LargeScale : 1f;
        Bubble.Transform.LocalScale = new Vector3(s, s, 1f);
        if (Bubble.RectTransform is { } rt) rt.AnchoredPosition = new Vector2(-120 - (s - 1f) * 60f, 272 - (s - 1f) * 55f);
    }

    protected override void Update()
    {
        var text = Engine.Audio.CurrentCaption?.Text;
        if (ReferenceEquals(text, _shown)) return;
        _shown = text;
        if (text is not null && Words is not null) Words.Content = text;
        if (text is not null) Size(CornerSettings.LargeCaptions(Engine.Prefs));
        Bubble?.SetActive(text is not null);
    }
}
