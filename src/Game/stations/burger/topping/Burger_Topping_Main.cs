/*
 * Runs the burger topping table from bun to finished stack. Burger_Btn shows a bottom bun,
 * Next_Btn_1_ opens the topping grid, a category button opens one item panel, and
 * Change_Sprite_Btn records the chosen item and sets the shared _Generate flag to 1. From then on
 * Prefab_generator places pieces on each press, reading Topping_Count from here, until
 * Ok_Btn_Topping sets the flag back to 0. The item and category buttons, the level set-up and
 * Prefab_generator all reach the table through the static _inst, which Start fills.
 */
using System.Globalization;
using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Engine.Audio;
using PipKitchen.Game.Core;

namespace PipKitchen.Game.Stations.Burger;

/// <summary>
/// The topping table: bun choice, category and item pop-ups, OK with the top bun coming down. Placing the
/// pieces is <see cref="Prefab_generator"/>'s; the done button that finishes the dish is the hand-off's.
/// </summary>
[ProcessWideState]
public sealed partial class Burger_Topping_Main : Behaviour
{
    public static Burger_Topping_Main? _inst;

    public GameObject[] Burger_Bottom = [];
    public GameObject? Next_Btn_1;
    public GameObject? Burger_Grid;
    public GameObject? Full_Topping_Grid;
    public GameObject? Without_Meat_Topping_Grid;
    public GameObject[] All_Pop_Ups = [];
    /// <summary>
    /// Chosen-item previews, indexed by item number minus one; Change_Sprite_Btn also takes the
    /// placed piece's sprite from here.
    /// </summary>
    public GameObject[] Change_Sprite = [];
    /// <summary>Holds the chosen-item previews; hidden once the level-complete pop-up covers the table.</summary>
    public GameObject? Chosen_Item_Holder;
    /// <summary>
    /// In a level, BurgerLevelTables.PanelOf gives the index into this array and the three below;
    /// outside levels index 0 is used.
    /// </summary>
    public GameObject[] Vegetable_Grid = [];
    public GameObject[] Cheese_Grid = [];
    public GameObject[] Capsicum_Grid = [];
    public GameObject[] Ketchup_Grid = [];
    public GameObject? Prefab_Object;
    /// <summary>
    /// The number of the chosen item, not a tally. Prefab_generator passes it to
    /// ToppingPieceLook.For, where the starting 0 falls into the plain default look.
    /// </summary>
    public int Topping_Count;
    public GameObject[] Burger_Top = [];
    public GameObject? Ok_Btn;
    public GameObject? Next_Btn;
    public GameObject? Del_Btn;
    public AudioSource? Click_1;
    public AudioSource? Click_2;
    public AudioSource? Click_3;
    public GameObject? Hand_Burger;
    public GameObject? Burger_Press_Indication;
    public GameObject[] Glow_Array = [];
    public GameObject[] Scale_Effect = [];
    public List<GameObject> Btn_Parent = new();
    public List<GameObject> Btn_Glow = new();
    public AudioSource? vo_Select_Burger;
    public AudioSource? Vo_Click_On_The_Burger;
    public Text? Level_No_Text;
    /// <summary>The plate the level text sits on; the banner's entrance moves it (or the text alone without one).</summary>
    public GameObject? Level_Banner;
    public Text? Sell_Price_Text;
    public Text? Panel_Next_Btn_Price_Text;
    public GameObject? All_Burger;
    public GameObject? Level_Complete_Pop_Up;

    /// <summary>
    /// Goes up by one at each item choice, so the first choice gives the template sorting order 11.
    /// </summary>
    private int count_Layer = 10;

    internal static void ResetStatics() => _inst = null;

    protected override void Start()
    {
        Engine.Input.MultiTouchEnabled = false;
        // A table that is still alive keeps the slot; a destroyed one left in the static field is
        // replaced.
        if (_inst is null || !_inst.IsAlive()) _inst = this;
        _entrance = StartRoutine(Start_Action());
    }

    /// <summary>
    /// Kept so that BannerGivesWay can stop the entrance when a panel opens.
    /// </summary>
    private RoutineHandle _entrance;

    /// <summary>
    /// Does nothing outside a level. The texts are filled in before the banner's entrance, and the
    /// entrance plays only when Level_Text is 1 and there is a level label.
    /// </summary>
    private System.Collections.IEnumerator Start_Action()
    {
        var state = GameManager.Instance;
        if (state._G_Level_Scene != 1) yield break;
        var level = level_selection.temp_level_value;
        if (BurgerLevelTables.IsLevel(level)) ShowLevelAndPrice(level);
        if (state.Level_Text != 1 || Level_No_Text is null) yield break;
        yield return LevelBannerIntro.Play(Level_Banner ?? Level_No_Text.GameObject);
    }

    /// <summary>
    /// Level_Selection and level_selection are two types whose names differ only in case. The free
    /// price depends on temp_level_No of the first, while the level passed in comes from
    /// temp_level_value of the second.
    /// </summary>
    private void ShowLevelAndPrice(int level)
    {
        // This call is handed the panel's price text as well, so the "0" has to be written after
        // it to be the text that stays.
        LevelBanner.ShowLevelAndPrice(Engine, level, Level_No_Text, Sell_Price_Text, Panel_Next_Btn_Price_Text);
        // The burger levels' next button is free; only the level path's next pays for the following level.
        if (Level_Selection.temp_level_No >= 1 && Panel_Next_Btn_Price_Text is not null) Panel_Next_Btn_Price_Text.Content = "0";
    }

    /// <summary>A bun button (1-based) of the bun grid.</summary>
    public void Burger_Btn(int btn)
    {
        // Hiding them all first leaves at most one bottom bun showing; button 1 then shows index
        // 0. TopBunMatchesBottom relies on this, as it takes the first active bottom.
        StationMoves.HideAll(Burger_Bottom);
        Click_1?.Play();
        if (btn >= 1 && btn <= Burger_Bottom.Length) StationMoves.Show(Burger_Bottom[btn - 1]);
        StationMoves.SlideIn(Next_Btn_1, 1.5f);
        StationCheer.Call(Engine, "Celebration_s");
    }

    /// <summary>The bun grid's next button: the topping grid opens.</summary>
    public void Next_Btn_1_() => NextAfterBun();

    private void NextAfterBun()
    {
        Click_2?.Play();
        StationMoves.Hide(Burger_Grid);
        StationMoves.SlideOut(Next_Btn_1, 1.5f);
        StationMoves.Show(Full_Topping_Grid);
        StationCheer.Call(Engine, "Task_Cmp_S");
        StationCheer.Call(Engine, "P_Star_1");
        StationCheer.Call(Engine, "Celebration_s");
        // The two seconds let the grid's opening animation play before its animator is switched
        // off.
        Invoke(nameof(StopGridAnimation), 2f);
    }

    public void StopGridAnimation()
    {
        StationMoves.SetAnimator(Full_Topping_Grid, false);
        Engine.Log.Info("Add_vo_topping_grid");
    }

    public void Toping_Btn(int btn)
    {
        StationCheer.Call(Engine, "Celebration_s");
        Half_Toping_Btn(btn);
    }

    /// <summary>
    /// Pop-up numbers start at 1, so 3 opens All_Pop_Ups[2]. A number outside the array only closes
    /// what is open, and the banner then stays where it is.
    /// </summary>
    public void Half_Toping_Btn(int btn)
    {
        All_Pop_DeActive();
        if (btn >= 1 && btn <= All_Pop_Ups.Length)
        {
            StationMoves.Show(All_Pop_Ups[btn - 1]);
            BannerGivesWay();
        }
        Click_3?.Play();
        StationMoves.Hide(Burger_Press_Indication);
        All_Glow_Deactive();
    }

    public void All_Pop_DeActive() => StationMoves.HideAll(All_Pop_Ups);

    public void All_Glow_Deactive()
    {
        StationMoves.HideAll(Glow_Array);
        foreach (var b in Scale_Effect)
        {
            if (b is null) continue;
            StopPulse(b);
            // The pulse is stopped first: a tween still running would write its own scale over
            // this reset.
            b.Transform.LocalScale = Vector3.One;
        }
    }

    /// <summary>
    /// The last argument here and in the next three methods is the cheer number handed to
    /// Celebration_New_S, not a panel index.
    /// </summary>
    public void Vegetable_Grid_Btn() => OpenCategory(ToppingCategory.Vegetable, Vegetable_Grid, 6);

    public void Cheese_Grid_Btn() => OpenCategory(ToppingCategory.Cheese, Cheese_Grid, 5);

    public void Ketchup_Grid_Btn() => OpenCategory(ToppingCategory.Ketchup, Ketchup_Grid, 4);

    public void Capsicum_Grid_Btn() => OpenCategory(ToppingCategory.Capsicum, Capsicum_Grid, 3);

    /// <summary>
    /// Only panels listed in All_Pop_Ups are closed beforehand, so a category panel must be in that
    /// array too if it is to close when another one opens.
    /// </summary>
    private void OpenCategory(ToppingCategory category, GameObject[] panels, int cheer)
    {
        All_Pop_DeActive();
        StationCheer.Call(Engine, "Celebration_New_S", cheer);
        Engine.Log.Info("hmm");
        int panel;
        if (GameManager.Instance._G_Level_Scene != 1) panel = 0;
        else
        {
            var level = level_selection.temp_level_value;
            panel = BurgerLevelTables.PanelOf(category, level);
            if (BurgerLevelTables.LogsSecondMarker(category, level)) Engine.Log.Info("hmm2");
        }
        // PanelOf gives a negative index when the level has no items in the category; then nothing
        // opens. Burger_On_Level_Vise hides the category buttons by the same test.
        if (panel >= 0 && panel < panels.Length)
        {
            StationMoves.Show(panels[panel]);
            BannerGivesWay();
        }
    }

    /// <summary>A tray of items opens where the level banner rises: the banner gives way to it.</summary>
    private void BannerGivesWay()
    {
        // The entrance is stopped first so that it cannot go on driving the banner while it gives
        // way.
        StopRoutine(_entrance);
        LevelBannerIntro.GiveWay(Level_Banner);
    }

    /// <summary>An item button (1..21): later taps on the burger place this item.</summary>
    public void Change_Sprite_Btn(int btn)
    {
        Click_2?.Play();
        StationMoves.HideAll(Change_Sprite);
        Topping_Count = btn;
        Engine.Log.Info("Topping_Count" + btn.ToString(CultureInfo.InvariantCulture));
        count_Layer++;
        if (btn >= 1 && btn <= Change_Sprite.Length)
        {
            var item = Change_Sprite[btn - 1];
            StationMoves.Show(item);
            // The template itself takes the item's sprite, so the choice applies to pieces made
            // from it later. Prefab_generator gives each new piece its own sorting order
            // afterwards.
            var look = Prefab_Object?.GetComponent<SpriteRenderer>();
            if (look is not null)
            {
                look.SortingOrder = count_Layer;
                look.Sprite = item?.GetComponent<SpriteRenderer>()?.Sprite;
            }
        }
        StationCheer.Call(Engine, "Task_Cmp_S_N", 3);
        // Items up to 19 light their button and leave the panel open, item 20 closes the pop-ups,
        // and item 21 does neither.
        if (btn <= 19) LightPressedItem();
        if (btn == 20) All_Pop_DeActive();
        StationMoves.Show(Del_Btn);
        // Opens the gate that Prefab_generator checks on every press; until an item is chosen, its
        // taps place nothing.
        GameManager.Instance._Generate = 1;
        StationMoves.Show(Burger_Press_Indication);
        Vo_Click_On_The_Burger?.Play();
        Engine.Log.Info("Add_Vo_click_On_The_Burger");
    }

    /// <summary>
    /// Clears every listed pulse and glow, then lights the button held in Tk_2d_Obj. If that object
    /// is missing or has no ToolkitButton, all stay unlit. The pulse is looked up on the button's
    /// parent, and the glow is the button's first child.
    /// </summary>
    private void LightPressedItem()
    {
        foreach (var b in Btn_Parent) if (b is not null) StopPulse(b);
        foreach (var g in Btn_Glow) StationMoves.SetSpriteVisible(g, false);
        var pressed = GameManager.Instance.Tk_2d_Obj;
        if (pressed?.GetComponent<ToolkitButton>() is null) return;
        Engine.Log.Info("Enter");
        if (pressed.Transform.Parent?.GameObject is { } parent && parent.GetComponent<Jelly_Effect_Topping_Items>() is { } pulse) pulse.Enabled = true;
        if (pressed.Transform.ChildCount > 0) StationMoves.SetSpriteVisible(pressed.Transform.GetChild(0).GameObject, true);
    }

    /// <summary>
    /// Disabling the component does not by itself end a tween it has started, so the object's
    /// tweens are killed as well.
    /// </summary>
    private static void StopPulse(GameObject b)
    {
        var pulse = b.GetComponent<Jelly_Effect_Topping_Items>();
        if (pulse is not null) pulse.Enabled = false;
        b.Engine.Tweens.KillAll(b);
    }

    /// <summary>OK: no more pieces, the top bun comes down and the done button slides in.</summary>
    public void Ok_Btn_Topping()
    {
        Click_3?.Play();
        // Closes the gate, so presses on the burger add no more pieces while the top bun comes
        // down.
        GameManager.Instance._Generate = 0;
        StationMoves.SlideIn(Next_Btn, 1f);
        StationMoves.SlideOut(Ok_Btn, 1f, bounce: false);
        StationMoves.Hide(Del_Btn);
        StationMoves.Hide(Full_Topping_Grid);
        // Both grids are hidden because either may be open: the bun step opens the full one, and
        // the level set-up may open the one without meat.
        StationMoves.Hide(Without_Meat_Topping_Grid);
        StationMoves.Hide(Burger_Press_Indication);
        StationMoves.Show(Hand_Burger);
        All_Pop_DeActive();
        // Every top goes to the same local spot, so it does not matter here which one is in use;
        // empty slots are skipped.
        foreach (var top in Burger_Top)
            if (top is not null) Engine.Tweens.MoveLocal(top, new Vector3(0.25f, 0.94f, 0), 1f).SetEase(Ease.OutBounce);
        StationCheer.Call(Engine, "New_P_Confetty");
        StationCheer.Call(Engine, "Celebration_s");
        StationCheer.Call(Engine, "Task_Cmp_S");
    }
}
