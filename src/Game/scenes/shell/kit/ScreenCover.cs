using System.Numerics;
using PipKitchen.Engine;

namespace PipKitchen.Game.Scenes.Shell;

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
    public static Image Apply(GameObject obj, Color? shade = null)
    {
        var rt = obj.RectTransform ?? throw new ArgumentException("a screen cover needs a UI object", nameof(obj));
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = new Vector2(Reach, Reach);
        if (obj.GetComponent<ScreenCoverLayer>() is null) obj.AddComponent<ScreenCoverLayer>();
        var image = obj.GetComponent<Image>() ?? obj.AddComponent<Image>();
        image.Sprite = null;
        image.Color = shade ?? Shade;
        image.RaycastTarget = true;
        return image;
    }

    /// <summary>A new cover as the first child of <paramref name="panel"/>, under everything else of it.</summary>
    public static Image Add(GameEngine engine, Transform panel, string name, Color? shade = null)
    {
        var obj = engine.CreateUIObject(name, panel);
        obj.Transform.SetAsFirstSibling();
        return Apply(obj, shade);
    }

    /// <summary>True for a cover (layout checks leave covers out: they lie under their panel by design).</summary>
    public static bool IsCover(GameObject obj) => obj.GetComponent<ScreenCoverLayer>() is not null;
}

/// <summary>Marks a <see cref="ScreenCover"/>.</summary>
public sealed class ScreenCoverLayer : Behaviour
{
}
