using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Engine.Audio;
using PipKitchen.Game.Components;

namespace PipKitchen.Game.Scenes.Sandwich;

/// <summary>
/// Builder helpers of the sandwich scenes: world sprites (world units, y up), carried items with their
/// boxes, trigger zones, sound sources by clip name and hint hands.
/// </summary>
internal static class SandwichSceneKit
{
    public const string ItemsLayer = "Items";

    /// <summary>The kitchen backdrop, on a canvas drawn behind every world sprite.</summary>
    public static void Backdrop(GameEngine engine, string sprite)
    {
        var back = Ui.Canvas(engine, "Back_Canvas", 0, "Background");
        Ui.Backdrop(engine, back.Transform, sprite);
    }

    public static GameObject Sprite(GameEngine engine, string name, string sprite, Vector2 at, int order, Transform? parent = null, float scale = 1f)
    {
        var obj = engine.CreateObject(name, parent);
        obj.Transform.LocalPosition = new Vector3(at, 0f);
        if (scale != 1f) obj.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var r = obj.AddComponent<SpriteRenderer>();
        r.Sprite = engine.Sprites.Get(sprite);
        r.SortingLayerName = ItemsLayer;
        r.SortingOrder = order;
        return obj;
    }

    /// <summary>A hidden object that only carries a look (a sprite the handles and stations copy from).</summary>
    public static GameObject Look(GameEngine engine, string name, string sprite, Transform parent)
    {
        var obj = Sprite(engine, name, sprite, Vector2.Zero, 0, parent);
        obj.SetActive(false);
        return obj;
    }

    public static GameObject Empty(GameEngine engine, string name, Vector2 at, Transform? parent = null)
    {
        var obj = engine.CreateObject(name, parent);
        obj.Transform.LocalPosition = new Vector3(at, 0f);
        return obj;
    }

    /// <summary>A box the pointer can press; carried items also get the kinematic body that lets zones see them.</summary>
    public static BoxCollider Box(GameObject obj, Vector2 size, bool carried = false, bool trigger = false)
    {
        var box = obj.AddComponent<BoxCollider>();
        box.Size = new Vector3(size, 1f);
        box.IsTrigger = trigger;
        if (carried) obj.AddComponent<Rigidbody>().IsKinematic = true;
        return box;
    }

    public static AudioSource Sound(GameEngine engine, Transform parent, string name, string clip, bool playOnAwake = false)
    {
        var obj = engine.CreateObject(name, parent);
        var source = obj.AddComponent<AudioSource>();
        source.Clip = engine.Clips.Get(clip);
        source.PlayOnAwake = playOnAwake;
        return source;
    }

    /// <summary>A hand that shows the way from one world point to another, again and again, while it is shown.</summary>
    public static GameObject HintHand(GameEngine engine, string name, Vector2 from, Vector2 to, bool shown)
    {
        var hand = Sprite(engine, name, "Hint_Hand", from, 40, scale: 0.8f);
        var swipe = hand.AddComponent<HintSwipe>();
        swipe.From = from;
        swipe.To = to;
        hand.SetActive(shown);
        return hand;
    }

    /// <summary>A UI object anchored to the right edge of the screen, parked off screen until slid in.</summary>
    public static void AnchorRight(GameObject obj, float y)
    {
        var rt = obj.RectTransform!;
        rt.AnchorMin = new Vector2(1f, 0.5f);
        rt.AnchorMax = new Vector2(1f, 0.5f);
        rt.Pivot = new Vector2(1f, 0.5f);
        rt.AnchoredPosition = new Vector2(1000f, y);
    }
}
