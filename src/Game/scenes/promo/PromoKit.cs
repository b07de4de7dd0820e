using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Game.Components;

namespace PipKitchen.Game.Scenes.Promo;

/// <summary>Pieces the promotion panels share: a dimmed screen that takes presses, a picture frame with a run-time picture in its window.</summary>
internal static class PromoKit
{
    /// <summary>A screen cover with a centred card; whatever holder it sits in, nothing beneath can be pressed.</summary>
    public static GameObject Modal(GameEngine engine, Transform parent, string name, string frameSprite, float frameScale = 1f)
    {
        var modal = engine.CreateUIObject(name, parent);
        ScreenCover.Apply(modal);
        Ui.Picture(engine, modal.Transform, name + "_Frame", frameSprite, Vector2.Zero, frameScale);
        return modal;
    }

    /// <summary>A run-time picture of <paramref name="size"/> with the promotion frame drawn over its edge.</summary>
    public static RawImage FramedPicture(GameEngine engine, Transform parent, string name, Vector2 at, float size)
    {
        var obj = engine.CreateUIObject(name, parent);
        obj.RectTransform!.SizeDelta = new Vector2(size, size);
        obj.RectTransform.AnchoredPosition = at;
        var picture = obj.AddComponent<RawImage>();
        // The frame's window is 240 px of its 300 × 340; scale it to the picture.
        Ui.Picture(engine, obj.Transform, name + "_Frame", "Promo_Frame", Vector2.Zero, size / 240f);
        return picture;
    }

    public static Button SmallButton(GameEngine engine, Transform parent, string name, string sprite, Vector2 at, Action? onClick, float scale = 0.6f)
        => Ui.PictureButton(engine, parent, name, sprite, at, onClick, scale, pulse: false);

    /// <summary>A button anywhere under <paramref name="root"/>, hidden or not.</summary>
    public static Button? ButtonNamed(GameObject root, string name)
    {
        foreach (var b in root.GetComponentsInChildren<Button>(includeInactive: true)) if (b.GameObject.Name == name) return b;
        return null;
    }
}
