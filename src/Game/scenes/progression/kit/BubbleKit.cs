using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Game.Ads;
using PipKitchen.Game.Components;
using PipKitchen.Game.Economy;

namespace PipKitchen.Game.Scenes.Progression;

/// <summary>
/// Soap bubbles that rise from just above the ad strip for a while once their group is shown; some carry a coin,
/// and popping those pays a coin and a skill star.
/// </summary>
public static class BubbleKit
{
    public const string GroupName = "Bubbles";
    public const string SimpleBubble = "Soap_Bubble";
    public const string CoinBubble = "Coin_Bubble";
    public const int SpawnPoints = 7;

    private const float BubbleSize = 110f;

    /// <summary>
    /// Bubbles are born just above the ad strip's band, at their biggest size clear of it: a coin bubble a
    /// child could pop must never pass under the strip.
    /// </summary>
    public const float StartY = -(360f - AdStripBand.Height) + BubbleSize * BubbleEffect.BiggestScale / 2f + 4f;

    public static BubbleEffect Add(GameEngine engine, Transform parent)
    {
        var group = Ui.Group(engine, parent, GroupName, Vector2.Zero, new Vector2(1280, 720));
        var bubbles = group.AddComponent<BubbleEffect>();
        bubbles.BubbleParent = group.Transform;
        bubbles._SpawnPoint = new GameObject[SpawnPoints];
        for (var i = 0; i < SpawnPoints; i++)
            bubbles._SpawnPoint[i] = Ui.Group(engine, group.Transform, "Bubble_Point_" + i, new Vector2(-540 + 180 * i, 430), new Vector2(10, 10));
        bubbles._Bubble_Pref = [Bubble(engine, SimpleBubble, coin: false), Bubble(engine, CoinBubble, coin: true)];
        bubbles._KissSprt = engine.Sprites.Get("Bubble_Popped");
        return bubbles;
    }

    private static GameObject Bubble(GameEngine engine, string name, bool coin)
    {
        var bubble = engine.CreateTemplate(name, rect: true);
        bubble.RectTransform!.SizeDelta = new Vector2(BubbleSize, BubbleSize);
        bubble.RectTransform.AnchoredPosition = new Vector2(0, StartY);
        bubble.AddComponent<Image>().Sprite = engine.Sprites.Get("Bubble_Soap");
        bubble.AddComponent<Button>().Transition = ButtonTransition.None;
        bubble.AddComponent<BubbleBtn>().IsCoinBubble = coin;
        bubble.AddComponent<SoapBubbleEffect>();
        bubble.Transform.LocalScale = new Vector3(0.2f, 0.2f, 1f);
        if (coin)
        {
            var inside = engine.CreateTemplateChild("Bubble_Coin", bubble, rect: true);
            var look = inside.AddComponent<Image>();
            look.Sprite = engine.Sprites.Get("Coin");
            look.RaycastTarget = false;
            inside.RectTransform!.SizeDelta = new Vector2(60, 60);
        }
        return bubble;
    }
}
