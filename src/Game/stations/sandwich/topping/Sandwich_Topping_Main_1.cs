using System.Collections;
using System.Globalization;
using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Engine.Audio;
using PipKitchen.Game.Core;
using PipKitchen.Game.Stations.Burger;

namespace PipKitchen.Game.Stations.Sandwich;

/// <summary>
/// The sandwich table: every tap on a filling button lays one more copy of that filling's piece on the bottom
/// slice, above the pieces already there; delete takes the last one off; OK brings the top slice down. In a
/// level it shows the level banner and the level's sell price. The done button that follows is the hand-off's.
/// </summary>
[ProcessWideState]
public sealed class Sandwich_Topping_Main_1 : Behaviour, IToppingTable
{
    public const int FirstToppingOrder = 5;
    public static readonly Vector3 ClosedTop = new(0.25f, 0.94f, 0f);

    public static Sandwich_Topping_Main_1? _inst;

    public GameObject[] Burger_Bottom = [];
    public GameObject? Next_Btn_1;
    public GameObject? Burger_Grid;
    public GameObject? Full_Topping_Grid;
    public GameObject? Without_Meat_Topping_Grid;
    public GameObject[] All_Pop_Ups = [];
    public int Topping_Count;
    public GameObject[] Burger_Top = [];
    public GameObject? Ok_Btn;
    public GameObject? Next_Btn;
    public GameObject? Del_Btn;
    public AudioSource? Click_1;
    public AudioSource? Click_2;
    public AudioSource? Click_3;
    public AudioSource? Dell_s;
    public GameObject? Hand_Burger;
    /// <summary>The hand at the kind buttons; it goes once a kind has been chosen.</summary>
    public GameObject? Kind_Hint;
    public GameObject? Burger_Press_Indication;
    public GameObject? Meat_Grid;
    public GameObject[] Vegetable_Grid = [];
    public GameObject[] Cheese_Grid = [];
    public GameObject[] Ketchup_Grid = [];
    public GameObject[] Meat_Array = [];
    public GameObject[] Vegetable_Array = [];
    public GameObject[] Cheese_Array = [];
    public GameObject[] Souce_Array = [];
    public List<GameObject> Topping_List = new();
    public AudioSource? Vo_Select_Topping;
    public GameObject? Simple_Sandwich_Top;
    public GameObject? Simple_Sandwich_Bottom;
    public GameObject? Brown_Sandwich_Top;
    public GameObject? Brown_Sandwich_Bottom;
    public List<GameObject> Btn_Parent = new();
    public List<GameObject> Btn_Glow = new();
    public GameObject? Level_Complete_Pop_Up;
    public GameObject? All_Burger;
    public GameObject? Home_Btn;
    public Text? Level_No_Text;
    /// <summary>The plate the level text sits on; the banner's entrance moves it (or the text alone without one).</summary>
    public GameObject? Level_Banner;
    public Text? Sell_Price_Text;
    /// <summary>The price tag the sell price is written on; hidden outside a level that pays.</summary>
    public GameObject? Sell_Price_Tag;
    public Text? Panel_Next_Btn_Price_Text;

    /// <summary>Sorting order of the latest filling piece; only grows (a deleted piece does not lower it).</summary>
    public int topping_count = FirstToppingOrder;

    GameObject? IToppingTable.Next_Btn => Next_Btn;
    GameObject? IToppingTable.Level_Complete_Pop_Up => Level_Complete_Pop_Up;
    GameObject? IToppingTable.All_Burger => All_Burger;
    GameObject[] IToppingTable.Burger_Top => Burger_Top;
    Text? IToppingTable.Level_No_Text => Level_No_Text;
    GameObject? IToppingTable.Home_Btn => Home_Btn;

    internal static void ResetStatics() => _inst = null;

    protected override void Start()
    {
        Engine.Input.MultiTouchEnabled = false;
        if (_inst is null || !_inst.IsAlive()) _inst = this;
        if (GameManager.Instance._G_Bread == 2) Brown_Look();
        // The order card comes parked from the bread choice, where the table's skill bar would cover it.
        if (GameManager.Instance._G_Order_Mode == 1 && Engine.FindObjectOfType<ISandwichOrderCard>() is { } order)
            Bread_Selection_SWTalmoSandwich.ParkCard(order, Bread_Selection_SWTalmoSandwich.TableCardPosition);
        StartRoutine(Start_Action_1());
    }

    /// <summary>The shown slices take the brown bread's look.</summary>
    public void Brown_Look()
    {
        SandwichKit.CopyLook(Simple_Sandwich_Bottom, Brown_Sandwich_Bottom);
        SandwichKit.CopyLook(Simple_Sandwich_Top, Brown_Sandwich_Top);
    }

    private IEnumerator Start_Action_1()
    {
        var state = GameManager.Instance;
        if (state._G_Order_Mode == 1)
        {
            yield return Wait.Seconds(0.1f);
            StationMoves.Show(Full_Topping_Grid);
            StationMoves.Hide(Without_Meat_Topping_Grid);
            StationMoves.Show(Kind_Hint);
            yield return Wait.Seconds(1.5f);
            StationMoves.SetAnimator(Full_Topping_Grid, false);
            Vo_Select_Topping?.Play();
        }
        if (state._G_Level_Scene != 1) yield break;
        var t = level_selection.temp_level_value;
        if (SandwichLevelTables.IsLevel(t)) LevelBanner.ShowLevelAndPrice(Engine, t, Level_No_Text, Sell_Price_Text, Panel_Next_Btn_Price_Text);
        // The tag only shows a dish that earns something: an empty or zero tag reads as broken.
        if (SandwichLevelTables.IsLevel(t) && MenuTables.PriceOf(t) > 0) StationMoves.Show(Sell_Price_Tag);
        if (state.Level_Text != 1 || Level_No_Text is null) yield break;
        yield return LevelBannerIntro.Play(Level_Banner ?? Level_No_Text.GameObject);
    }

    /// <summary>A bottom-choice button (1-based).</summary>
    public void Burger_Btn(int btn)
    {
        StationMoves.HideAll(Burger_Bottom);
        Click_1?.Play();
        if (btn >= 1 && btn <= Burger_Bottom.Length) StationMoves.Show(Burger_Bottom[btn - 1]);
        StationMoves.SlideIn(Next_Btn_1, 1.5f);
    }

    /// <summary>The bottom choice's next button: the topping grid opens.</summary>
    public void _Next_Btn_1()
    {
        Click_2?.Play();
        StationMoves.Hide(Burger_Grid);
        StationMoves.SlideOut(Next_Btn_1, 1.5f);
        StationMoves.Show(Full_Topping_Grid);
        var cheer = SandwichKit.Cheer;
        cheer?.Task_Cmp_S();
        cheer?.P_Star_1();
        cheer?.Celebration_s();
        Invoke(nameof(Second_Topping_Grid_Scroll), 2f);
    }

    public void Second_Topping_Grid_Scroll()
    {
        StationMoves.SetAnimator(Full_Topping_Grid, false);
        Engine.Log.Info("Add_vo_topping_grid");
    }

    public void Meat_Active_F(int btn) => LayFilling(Meat_Array, btn);
    public void Vegetable_Active_F(int btn) => LayFilling(Vegetable_Array, btn);
    public void Cheese_Active_F(int btn) => LayFilling(Cheese_Array, btn);
    public void Souce_Active_F(int btn) => LayFilling(Souce_Array, btn);

    /// <summary>One more copy of piece <paramref name="btn"/> (1-based) of a kind, drawn above every piece laid before.</summary>
    private void LayFilling(GameObject[] pieces, int btn)
    {
        if (btn < 1 || btn > pieces.Length || pieces[btn - 1] is not { } piece)
        {
            Engine.Log.Error("Sandwich_Topping_Main_1: no filling piece " + btn.ToString(CultureInfo.InvariantCulture));
            return;
        }
        Click_1?.Play();
        topping_count++;
        StationMoves.HideAll(pieces);
        SandwichKit.SetOrder(piece, topping_count);
        var copy = Engine.Instantiate(piece, piece.Transform.Parent);
        copy.Transform.LocalPosition = piece.Transform.LocalPosition;
        copy.SetActive(true);
        // A little drop onto the slice, so every tap is seen even on the same filling.
        Engine.Tweens.PunchScale(copy, new Vector3(0.12f, 0.12f, 0f), 0.35f);
        Topping_List.Add(copy);
        StationMoves.Show(Del_Btn);
        if (Ok_Btn is not null) Engine.Tweens.MoveAnchoredX(Ok_Btn, StationMoves.OnScreenX, 0.5f).SetEase(Ease.OutBounce);
        All_Glow_Deactive();
        LightPressedButton();
    }

    private void LightPressedButton()
    {
        var pressed = GameManager.Instance.Tk_2d_Obj;
        if (pressed is null || !pressed.IsAlive() || pressed.GetComponent<ToolkitButton>() is null) return;
        Engine.Log.Info("Enter");
        if (pressed.GetComponent<Jelly_Effect_Topping_Items_1>() is { } jelly) jelly.Enabled = true;
        if (pressed.Transform.ChildCount > 0 && pressed.Transform.GetChild(0).ChildCount > 0)
            StationMoves.SetSpriteVisible(pressed.Transform.GetChild(0).GetChild(0).GameObject, true);
        Engine.Tweens.ResumeAll(pressed);
    }

    public void All_Glow_Deactive()
    {
        foreach (var b in Btn_Parent)
        {
            if (b is null) continue;
            if (b.GetComponent<Jelly_Effect_Topping_Items_1>() is { } jelly) jelly.Enabled = false;
            Engine.Tweens.PauseAll(b);
            b.Transform.LocalScale = Vector3.One;
        }
        foreach (var g in Btn_Glow) StationMoves.SetSpriteVisible(g, false);
    }

    /// <summary>The delete button: the piece laid last comes off.</summary>
    public void RemoveLastItem()
    {
        if (Topping_List.Count > 0)
        {
            var last = Topping_List.Count - 1;
            Engine.Destroy(Topping_List[last]);
            Topping_List.RemoveAt(last);
            Dell_s?.Play();
        }
        Engine.Log.Info("Dell");
        All_Glow_Deactive();
    }

    public void Cross_Btn_Pop_Up()
    {
        Click_1?.Play();
        StationMoves.HideAll(All_Pop_Ups);
        StationMoves.Show(Full_Topping_Grid);
        StationMoves.Hide(Burger_Press_Indication);
    }

    public void All_Pop_DeActive() => StationMoves.HideAll(All_Pop_Ups);

    /// <summary>OK: no more fillings; the top slice comes down and closes the sandwich, and the done button slides in.</summary>
    public void Ok_Btn_Topping()
    {
        Click_3?.Play();
        GameManager.Instance._Generate = 0;
        StationMoves.SlideIn(Next_Btn, 1f);
        StationMoves.SlideOut(Ok_Btn, 1f, bounce: false);
        StationMoves.Hide(Del_Btn);
        StationMoves.Hide(Full_Topping_Grid);
        StationMoves.Hide(Without_Meat_Topping_Grid);
        StationMoves.Hide(Burger_Press_Indication);
        All_Pop_DeActive();
        StationMoves.Show(Hand_Burger);
        foreach (var top in Burger_Top)
            if (top is not null) Engine.Tweens.MoveLocal(top, ClosedTop, 1f).SetEase(Ease.OutBounce);
        var cheer = SandwichKit.Cheer;
        cheer?.New_P_Confetty();
        cheer?.Celebration_s();
        cheer?.Task_Cmp_S();
    }
}
