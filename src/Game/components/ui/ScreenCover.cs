using System.Numerics;
using PipKitchen.Engine;

namespace PipKitchen.Game.Components;

/// <summary>
/// The layer every panel, pop-up and gate lies on: it dims the whole screen and takes every press, so
/// nothing beneath the panel can be reached. It reaches far past the canvas on every side from wherever
/// it sits, so a small holder or a wide window leaves no gap at the edges.
/// </summary>
public static class ScreenCover
{
    public static readonly Color Shade = new(0.16f, 0.09f, 0.05f, 0.55f);

    /// <summary>Canvas pixels across; far more than any window shows.</summary>
    public const float Reach = 8000f;

    /// <summary>
    /// Makes <paramref name="obj"/> the cover: centred where it is, <see cref="Reach"/> wide, shaded and
    /// catching presses. Its children keep their places, as long as they hang from its centre.
    /// </summary>
    /// <param name="close">What the back key does to the panel (its close button's action); without it the back key waits.</param>
    public static Image Apply(GameObject obj, Color? shade = null, Action? close = null)
    {
        var rt = obj.RectTransform ?? throw new ArgumentException("a screen cover needs a UI object", nameof(obj));
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = new Vector2(Reach, Reach);
        var layer = obj.GetComponent<ScreenCoverLayer>() ?? obj.AddComponent<ScreenCoverLayer>();
        layer.Close = close;
        var image = obj.GetComponent<Image>() ?? obj.AddComponent<Image>();
        image.Sprite = null;
        image.Color = shade ?? Shade;
        image.RaycastTarget = true;
        return image;
    }

    /// <summary>A new cover as the first child of <paramref name="panel"/>, under everything else of it.</summary>
    public static Image Add(GameEngine engine, Transform panel, string name, Color? shade = null, Action? close = null)
    {
        var obj = engine.CreateUIObject(name, panel);
        obj.Transform.SetAsFirstSibling();
        return Apply(obj, shade, close);
    }

    /// <summary>
    /// The open panel on top, found where a press at the screen's centre lands: the cover it lands on or the
    /// cover of the panel it lands in. Null when no panel is open there.
    /// </summary>
    public static ScreenCoverLayer? TopOpen(GameEngine engine)
    {
        var at = new Vector2(engine.Options.ScreenWidth / 2f, engine.Options.ScreenHeight / 2f);
        for (var t = engine.Input.TopmostAt(at)?.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<ScreenCoverLayer>() is { } own) return own;
            for (var i = 0; i < t.ChildCount; i++)
                if (t.GetChild(i).GameObject is { ActiveSelf: true } child && child.GetComponent<ScreenCoverLayer>() is { } cover) return cover;
        }
        return null;
    }

    /// <summary>True for a cover (layout checks leave covers out: they lie under their panel by design).</summary>
    public static bool IsCover(GameObject obj) => obj.GetComponent<ScreenCoverLayer>() is not null;
}

/// <summary>Marks a <see cref="ScreenCover"/> and keeps what the back key does to its panel.</summary>
public sealed class ScreenCoverLayer : Behaviour
{
    public Action? Close;
}
