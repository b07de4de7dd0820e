using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Game.Scenes.Shell;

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

    protected override void Update()
    {
        var text = Engine.Audio.CurrentCaption?.Text;
        if (ReferenceEquals(text, _shown)) return;
        _shown = text;
        if (text is not null && Words is not null) Words.Content = text;
        Bubble?.SetActive(text is not null);
    }
}
