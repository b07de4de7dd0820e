using System.Globalization;
using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Game.Core;

namespace PipKitchen.Game.Stations.Sandwich;

/// <summary>
/// The bread choice: the title drops in, the white and the brown bread bounce in with a shine behind them,
/// and a tap picks one (1 white, 2 brown) for the whole sandwich and opens the toaster.
/// </summary>
public sealed class Bread_Selection_SWTalmoSandwich : Behaviour
{
    public const float TitleY = 2.5f;
    public static readonly Vector3 WhiteHome = new(228f, -70f, 0f);
    public static readonly Vector3 BrownHome = new(-211f, -70f, 0f);
    public static readonly Vector3 OrderCardScale = new(0.4f, 0.4f, 1f);
    /// <summary>Top right, clear of the title ribbon across the middle and the home button on the left.</summary>
    public static readonly Vector3 OrderCardPosition = new(4.6f, 2.55f, 0f);

    /// <summary>Top middle of a topping table: clear of the coin bar and home on the left and the skill bar on the right.</summary>
    public static readonly Vector3 TableCardPosition = new(0.9f, 2.85f, 0f);

    /// <summary>Moves a parked card to <paramref name="at"/>, with its hand and caption beside it.</summary>
    public static void ParkCard(ISandwichOrderCard order, Vector3 at)
    {
        if (order.Small_Pop_Up is { } card) card.Transform.LocalPosition = at;
        PlaceBesideCard(at, order.Hint_Hand_Item_Order, order.Small_Pop_Up_Add_Text);
    }

    /// <summary>Where the hand pointing at the parked card sits, from the card's centre.</summary>
    public static readonly Vector3 OrderHandOffset = new(-1.3f, -0.15f, 0f);

    /// <summary>Where the "Your order" caption sits under the parked card, from its centre (canvas pixels).</summary>
    public static readonly Vector2 OrderCaptionOffset = new(0f, -95f);

    /// <summary>Parks the card's hand and caption beside a card parked at <paramref name="card"/> (world units).</summary>
    public static void PlaceBesideCard(Vector3 card, GameObject? hand, GameObject? caption)
    {
        if (hand is not null) hand.Transform.LocalPosition = card + OrderHandOffset;
        if (caption?.RectTransform is { } rt) rt.AnchoredPosition = new Vector2(card.X, card.Y) * 100f + OrderCaptionOffset;
    }

    public GameObject? Bread_Select_Text;
    public GameObject? Simple_Bread;
    public GameObject? Brown_Bread;
    public GameObject? Simple_Shine;
    public GameObject? Brown_Shine;

    protected override void Start()
    {
        Engine.Input.MultiTouchEnabled = false;
        if (Bread_Select_Text is not null) Engine.Tweens.MoveLocalY(Bread_Select_Text, TitleY, 1f).SetEase(Ease.OutBounce);
        if (Simple_Bread is not null) Engine.Tweens.MoveLocal(Simple_Bread, WhiteHome, 1f).SetEase(Ease.OutBounce);
        if (Brown_Bread is not null) Engine.Tweens.MoveLocal(Brown_Bread, BrownHome, 1f).SetEase(Ease.OutBounce);
        Invoke(nameof(Shine_Active), 1f);
        if (GameManager.Instance._G_Order_Mode == 1 && Engine.FindObjectOfType<ISandwichOrderCard>() is { } order) ShowOrderCard(order);
    }

    public void Shine_Active()
    {
        Simple_Shine?.SetActive(true);
        Brown_Shine?.SetActive(true);
    }

    private void ShowOrderCard(ISandwichOrderCard order)
    {
        if (order.Small_Pop_Up is { } card)
        {
            Engine.Tweens.Scale(card, OrderCardScale, 0.5f);
            card.Transform.LocalPosition = OrderCardPosition;
        }
        PlaceBesideCard(OrderCardPosition, order.Hint_Hand_Item_Order, order.Small_Pop_Up_Add_Text);
        order.Small_Pop_Up_Add_Text?.SetActive(true);
        order.Hint_Hand_Item_Order?.SetActive(true);
    }

    /// <summary>A bread button: 1 white, 2 brown.</summary>
    public void Bread_Selection(int btn)
    {
        GameManager.Instance._G_Bread = btn;
        if (GameManager.Instance._G_Order_Mode == 1 && Engine.FindObjectOfType<ISandwichOrderCard>() is { } order)
            order.RecordBaseItem(PressedBreadSprite(btn) ?? "");
        Engine.Log.Info("Bread " + btn.ToString(CultureInfo.InvariantCulture));
        Engine.Scenes.Load(SceneNames.BreadMaking);
    }

    /// <summary>The name of the picture on the bread button that was pressed.</summary>
    private string? PressedBreadSprite(int btn)
    {
        var button = btn == 2 ? Brown_Bread : Simple_Bread;
        return button?.GetComponentInChildren<Button>()?.GetComponent<Image>()?.Sprite?.Name;
    }
}
