using PipKitchen.Engine;
using PipKitchen.Game.Components;

namespace PipKitchen.Game.Scenes.Shell;

/// <summary>Adds a station's next-thing steps (object names, first to last) and its idle hint hand, drawn above everything on the screen.</summary>
public static class IdleHintKit
{
    public const string HandName = "Idle_Hint_Hand";
    public const string Layer = "Popup";
    public const int Order = 500;

    public static NextThing Add(GameEngine engine, params string[] steps)
    {
        var obj = engine.CreateObject(NextThing.ObjectName);
        var next = obj.AddComponent<NextThing>();
        next.Steps = steps;
        var hand = engine.CreateObject(HandName);
        var look = hand.AddComponent<SpriteRenderer>();
        look.Sprite = engine.Sprites.Get(IdleHintHand.HandSprite);
        look.SortingLayerName = Layer;
        look.SortingOrder = Order;
        hand.Transform.LocalScale = new System.Numerics.Vector3(0.6f, 0.6f, 1f);
        look.Enabled = false;
        var idle = obj.AddComponent<IdleHintHand>();
        (idle.Steps, idle.Hand) = (next, hand);
        return next;
    }
}
