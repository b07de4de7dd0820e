using System.Globalization;
using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Engine.Audio;
using PipKitchen.Game.Components;
using PipKitchen.Game.Core;
using PipKitchen.Game.Stations.Sandwich;

namespace PipKitchen.Game.Orders;

/// <summary>
/// The order record on the kept object "Donut_Controller": the customer's order, the dish being made, the
/// small order card the stations show, and the comparison pop-up that ticks or crosses each item.
/// </summary>
[ProcessWideState]
public sealed partial class Donut_Controller_Comparison_KV : Behaviour, ISandwichOrderCard
{
    public const string ObjectName = KeptNames.OrderRecord;
    public const int ItemCount = 5;

    public static Donut_Controller_Comparison_KV? _inst;

    public Order_Taking order_taking = new();
    public GameObject? Small_Pop_Up;
    public GameObject? Small_Pop_Up_Add_Text;
    public GameObject? Hint_Hand_Item_Order;
    public GameObject? Compare_Pop_Up;
    public Image?[] Compare_Pop_Up_Items = new Image?[ItemCount];
    public GameObject?[] Tick = new GameObject?[ItemCount];
    public GameObject?[] Cross = new GameObject?[ItemCount];
    public float marks_total;
    public Text? No_Text;
    public AudioSource? Timer_s, good, better, best;

    /// <summary>Played with each tick and each cross as the marks appear.</summary>
    public AudioSource? Tick_s, Cross_s;

    /// <summary>Home, next order and judges: shown once the verdict has played.</summary>
    public GameObject? Result_Buttons;

    GameObject? ISandwichOrderCard.Small_Pop_Up => Small_Pop_Up;
    GameObject? ISandwichOrderCard.Small_Pop_Up_Add_Text => Small_Pop_Up_Add_Text;
    GameObject? ISandwichOrderCard.Hint_Hand_Item_Order => Hint_Hand_Item_Order;

    /// <summary>The live record, or null when no order is being served.</summary>
    public static Donut_Controller_Comparison_KV? Live => _inst is { } r && r.IsAlive() ? r : null;

    public Donut_Creat Order => order_taking.Order;
    public Donut_Creat Made => order_taking.order_making;

    internal static void ResetStatics() => _inst = null;

    protected override void Start()
    {
        marks_total = 0f;
        if (Live is null) _inst = this;
        Random_Items();
    }

    /// <summary>Writes the card's pictures into the order and into the comparison pop-up.</summary>
    public void Random_Items()
    {
        if (Random_Order_Generated._inst is not { } card || !card.IsAlive()) return;
        var o = Order;
        o.Burger = SpriteName(card.Burger);
        o.Vegetable = SpriteName(card.Vegetable);
        o.Cheese = SpriteName(card.Cheese);
        o.Souce = SpriteName(card.Souce);
        o.Meat = SpriteName(card.Capsicum);
        SetItemPicture(0, card.Burger);
        SetItemPicture(1, card.Vegetable);
        SetItemPicture(2, card.Cheese);
        SetItemPicture(3, card.Souce);
        SetItemPicture(4, card.Capsicum);
    }

    public void RecordBaseItem(string spriteName) => Made.Burger = spriteName ?? "";

    /// <summary>The fries sauce picked at the decoration table.</summary>
    public void RecordSauce(string spriteName) => Made.Souce = spriteName ?? "";

    /// <summary>The small card parks at a spot the station leaves free, with its caption and the hand pointing at it.</summary>
    public void ShowSmallCard(Vector3 at)
    {
        if (Small_Pop_Up is { } card)
        {
            Engine.Tweens.Scale(card, OrderCardLayout.SmallScale, 0.5f);
            card.Transform.LocalPosition = at;
        }
        Bread_Selection_SWTalmoSandwich.PlaceBesideCard(at, Hint_Hand_Item_Order, Small_Pop_Up_Add_Text);
        Small_Pop_Up_Add_Text?.SetActive(true);
        Hint_Hand_Item_Order?.SetActive(true);
    }

    /// <summary>Opens the comparison pop-up with every mark hidden; the idle hint stays away while it is up.</summary>
    public void OpenComparison()
    {
        Wating_for_hint_script.popup_value = true;
        Hint_Hand_Item_Order?.SetActive(false);
        for (var i = 0; i < ItemCount; i++)
        {
            Tick[i]?.SetActive(false);
            Cross[i]?.SetActive(false);
        }
        Result_Buttons?.SetActive(false);
        if (No_Text is not null) No_Text.Content = "0";
        if (Compare_Pop_Up is { } popUp)
        {
            popUp.SetActive(true);
            popUp.Transform.LocalScale = System.Numerics.Vector3.Zero;
            Engine.Tweens.Scale(popUp, 1f, 0.5f).SetEase(Ease.OutBack);
        }
    }

    /// <summary>One item compared: a tick with its marks and the new total, or a cross.</summary>
    public void Mark(int index, bool match, int marks)
    {
        if ((uint)index >= ItemCount) return;
        if (match)
        {
            marks_total += marks;
            Pop(Tick[index]);
            Tick_s?.Play();
            WriteMarks();
        }
        else
        {
            Pop(Cross[index]);
            Cross_s?.Play();
        }
    }

    /// <summary>The all-at-once comparison's mark: the tick shows and the cross goes, nothing is said yet.</summary>
    public void QuietTick(int index, int marks)
    {
        if ((uint)index >= ItemCount) return;
        marks_total += marks;
        Tick[index]?.SetActive(true);
        Cross[index]?.SetActive(false);
    }

    public void WriteMarks()
    {
        if (No_Text is not null) No_Text.Content = MarksText(marks_total);
    }

    /// <summary>The verdict after the count: best above 7, better above 4, good from 0 to 4.</summary>
    public System.Collections.IEnumerator Counter()
    {
        yield return Wait.Seconds(0.00001f);
        Timer_s?.Play();
        WriteMarks();
        if (VerdictOf.Marks(marks_total) switch { Verdict.Best => best, Verdict.Better => better, Verdict.Good => good, _ => null } is { } verdict)
        {
            verdict.Play();
            Timer_s?.Stop();
        }
    }

    /// <summary>The way on after an order: home, the next order, or the judges.</summary>
    public void ShowResultButtons()
    {
        if (Result_Buttons is not { } buttons) return;
        buttons.SetActive(true);
        buttons.Transform.LocalScale = System.Numerics.Vector3.Zero;
        Engine.Tweens.Scale(buttons, 1f, 0.6f).SetEase(Ease.OutBack);
    }

    public static string MarksText(float marks) => marks.ToString(CultureInfo.InvariantCulture);

    private void Pop(GameObject? mark)
    {
        if (mark is null) return;
        mark.SetActive(true);
        mark.Transform.LocalScale = System.Numerics.Vector3.Zero;
        Engine.Tweens.Scale(mark, 1f, 0.35f).SetEase(Ease.OutBack);
    }

    private void SetItemPicture(int index, GameObject? from)
    {
        if (Compare_Pop_Up_Items[index] is { } image && from?.GetComponent<SpriteRenderer>()?.Sprite is { } sprite) image.Sprite = sprite;
    }

    private static string SpriteName(GameObject? picture) => picture?.GetComponent<SpriteRenderer>()?.Sprite?.Name ?? "";
}
