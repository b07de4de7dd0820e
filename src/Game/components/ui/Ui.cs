using System.Numerics;
using PipKitchen.Engine;

namespace PipKitchen.Game.Components;

/// <summary>
/// Builder helpers for the interface every scene shares: a screen canvas, full-screen backdrops, pictures,
/// big picture buttons that pulse, squash and sparkle, and labels. Positions are canvas pixels from the centre
/// (1280 × 720, y up). Sprites are looked up by name in the engine's catalogue.
/// </summary>
public static class Ui
{
    public const string PressedSuffix = "_Pressed";

    /// <summary>A screen canvas filling the view.</summary>
    public static GameObject Canvas(GameEngine engine, string name = "Canvas", int sortingOrder = 0, string layer = "UI")
    {
        var obj = engine.CreateUIObject(name);
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortingLayerName = layer;
        canvas.SortingOrder = sortingOrder;
        return obj;
    }

    /// <summary>An empty rectangle to group things under (it catches no presses).</summary>
    public static GameObject Group(GameEngine engine, Transform parent, string name, Vector2 at, Vector2? size = null)
    {
        var obj = engine.CreateUIObject(name, parent);
        var rt = obj.RectTransform!;
        rt.SizeDelta = size ?? new Vector2(100, 100);
        rt.AnchoredPosition = at;
        return obj;
    }

    /// <summary>A picture stretched over the whole canvas, under everything else.</summary>
    public static Image Backdrop(GameEngine engine, Transform canvas, string sprite)
    {
        var obj = engine.CreateUIObject("Backdrop", canvas);
        obj.RectTransform!.Stretch();
        var image = obj.AddComponent<Image>();
        image.Sprite = engine.Sprites.Get(sprite);
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A picture at its own size times <paramref name="scale"/>.</summary>
    public static Image Picture(GameEngine engine, Transform parent, string name, string sprite, Vector2 at, float scale = 1f, bool catchesPresses = false)
    {
        var obj = engine.CreateUIObject(name, parent);
        var image = obj.AddComponent<Image>();
        image.Sprite = engine.Sprites.Get(sprite);
        image.RaycastTarget = catchesPresses;
        var rt = obj.RectTransform!;
        rt.SizeDelta = new Vector2(image.Sprite.Width, image.Sprite.Height) * scale;
        rt.AnchoredPosition = at;
        return image;
    }

    /// <summary>A solid colour panel.</summary>
    public static Image Panel(GameEngine engine, Transform parent, string name, Color color, Vector2 at, Vector2 size)
    {
        var obj = engine.CreateUIObject(name, parent);
        var image = obj.AddComponent<Image>();
        image.Color = color;
        var rt = obj.RectTransform!;
        rt.SizeDelta = size;
        rt.AnchoredPosition = at;
        return image;
    }

    /// <summary>
    /// A big picture button: it shows its pressed twin while held, squashes, sparkles and pops when tapped,
    /// and (with <paramref name="pulse"/>) breathes gently while it waits. The pulse runs on a holder
    /// object around the button, so the tap squash and the pulse never fight.
    /// </summary>
    public static Button PictureButton(GameEngine engine, Transform parent, string name, string sprite, Vector2 at, Action? onClick,
        float scale = 1f, bool pulse = true)
    {
        var holder = Group(engine, parent, name + "_Holder", at);
        if (pulse) holder.AddComponent<IdlePulse>();
        var image = Picture(engine, holder.Transform, name, sprite, Vector2.Zero, scale, catchesPresses: true);
        holder.RectTransform!.SizeDelta = image.RectTransform!.SizeDelta;
        var button = image.GameObject.AddComponent<Button>();
        if (engine.Sprites.TryGet(sprite + PressedSuffix, out var pressed))
        {
            button.Transition = ButtonTransition.SpriteSwap;
            button.PressedSprite = pressed;
        }
        if (onClick is not null) button.OnClick.AddListener(onClick);
        TapFeedback.AddTo(image.GameObject);
        return button;
    }

    /// <summary>A label in the game's rounded font.</summary>
    public static Text Label(GameEngine engine, Transform parent, string name, string content, Vector2 at, Vector2 size, float fontSize,
        Color? color = null, TextAlign align = TextAlign.MiddleCenter)
    {
        var obj = engine.CreateUIObject(name, parent);
        var text = obj.AddComponent<Text>();
        text.Content = content;
        text.FontSize = fontSize;
        text.Color = color ?? Palette.Outline;
        text.Alignment = align;
        var rt = obj.RectTransform!;
        rt.SizeDelta = size;
        rt.AnchoredPosition = at;
        return text;
    }

    /// <summary>A caption on a cream plate (under a big button).</summary>
    public static Text Caption(GameEngine engine, Transform parent, string name, string content, Vector2 at, float scale = 1f)
    {
        var plate = Picture(engine, parent, name + "_Plate", "Label_Plate", at, scale);
        var size = plate.RectTransform!.SizeDelta;
        return Label(engine, plate.Transform, name, content, new Vector2(0, 3 * scale), size, 40 * scale, Palette.Outline);
    }

    /// <summary>A particle effect placed at a canvas point of <paramref name="parent"/>.</summary>
    public static ParticleEffect Effect(GameEngine engine, Transform parent, string name, ParticlePreset preset, Vector2 at)
    {
        var obj = engine.CreateUIObject(name, parent);
        obj.RectTransform!.AnchoredPosition = at;
        var effect = obj.AddComponent<ParticleEffect>();
        effect.Preset = preset;
        return effect;
    }
}
