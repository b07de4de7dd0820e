using PipKitchen.Engine;
using PipKitchen.Game.Core;

namespace PipKitchen.Game.Stations.Fries;

/// <summary>What every fries station reaches: the scene's sound manager and, while an order is served, the order card.</summary>
public static class FriesKit
{
    /// <summary>The scene's live sound manager; a scene built without one simply stays quiet.</summary>
    public static SoundManager_Own_KV? Cheer => SoundManager_Own_KV.HasLive ? SoundManager_Own_KV.Instance : null;

    /// <summary>
    /// Where the order card waits on the fries line: over the kitchen window, the one spot that all three fries
    /// tables leave free (top-middle holds the fryer's bar, the corners the coin and skill bars and home).
    /// </summary>
    public static readonly System.Numerics.Vector3 OrderCardSpot = new(-3.75f, 1.8f, 0f);

    /// <summary>The order being served, when the game is in order mode and the order record is there.</summary>
    public static IFriesOrderCard? Order(GameEngine engine)
        => GameManager.Instance._G_Order_Mode == 1 ? engine.FindObjectOfType<IFriesOrderCard>() : null;

    /// <summary>The sprite name an order compares: what the pressed button shows.</summary>
    public static string PressedSpriteName()
    {
        var pressed = GameManager.Instance.Tk_2d_Obj;
        if (pressed is null || !pressed.IsAlive()) return "";
        var sprite = pressed.GetComponent<SpriteRenderer>()?.Sprite ?? pressed.GetComponent<Image>()?.Sprite;
        return sprite?.Name ?? "";
    }
}
