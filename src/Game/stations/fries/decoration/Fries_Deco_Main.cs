using System.Collections;
using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Engine.Audio;
using PipKitchen.Game.Core;
using S = PipKitchen.Game.Stations.Fries.GridSlides;

namespace PipKitchen.Game.Stations.Fries;

/// <summary>
/// The fries decoration table: choose a box, choose a fries style, fill the box stick by stick, then a sauce
/// dresses every stick and the done button comes. In a level it shows the level banner and the prices.
/// </summary>
[ProcessWideState]
public sealed partial class Fries_Deco_Main : Behaviour, IFriesDecorationTable
{
    public static Fries_Deco_Main? _inst;

    public GameObject[] Box_Active = [];
    public GameObject? Ok_Btn;
    public GameObject? Box_Grid;
    public GameObject? Souce_Grid_Full;
    public GameObject? Souce_Grid_1st;
    public GameObject? Souce_Grid_2nd;
    public GameObject? Fries_grid;
    public GameObject? Prefab_Generated_Items;
    public GameObject? Souce_Btn;
    public GameObject[] Change_Sprite_Souce = [];
    public GameObject? Dell_Btn;
    public GameObject? Next_Btn;
    public GameObject? Fries_Ind;
    public AudioSource? Click_1;
    public AudioSource? Click_2;
    public AudioSource? Click_3;
    public AudioSource? vo_box;
    public AudioSource? vo_fries;
    public AudioSource? vo_sauce;
    public GameObject? Level_Complete_Pop_Up;
    public GameObject? All_Burger;
    public GameObject? Home_Btn;
    public Text? Level_No_Text;

    /// <summary>The plate the level text rides on; it makes the banner's entrance.</summary>
    public GameObject? Level_Banner;
    public Text? Sell_Price_Text;
    public Text? Panel_Next_Btn_Price_Text;

    /// <summary>Sticks that entered the box since the last reset.</summary>
    public int Part_Count;

    /// <summary>The box's touch area, switched off once the dish is done.</summary>
    public GameObject? Fries_BoxCollider;

    public static Fries_Deco_Main? Live => _inst is { } m && m.IsAlive() ? m : null;

    GameObject? IToppingTable.Next_Btn => Next_Btn;
    GameObject? IToppingTable.Level_Complete_Pop_Up => Level_Complete_Pop_Up;
    GameObject? IToppingTable.All_Burger => All_Burger;
    GameObject[] IToppingTable.Burger_Top => [];
    Text? IToppingTable.Level_No_Text => Level_No_Text;
    GameObject? IToppingTable.Home_Btn => Home_Btn;
    GameObject? IFriesDecorationTable.Fries_BoxCollider => Fries_BoxCollider;
    GameObject? IFriesDecorationTable.Souce_Btn => Souce_Btn;
    GameObject? IFriesDecorationTable.Souce_Grid_Full => Souce_Grid_Full;
    GameObject? IFriesDecorationTable.Souce_Grid_1st => Souce_Grid_1st;
    GameObject? IFriesDecorationTable.Souce_Grid_2nd => Souce_Grid_2nd;

    internal static void ResetStatics() => _inst = null;

    protected override void Start()
    {
        Engine.Input.MultiTouchEnabled = false;
        if (Live is null) _inst = this;
        Part_Count = 0;
        StartRoutine(Start_Action());
        StartRoutine(Start_Action_1());
    }

    /// <summary>The box choice comes in by itself for an order, and in the Kitchen, where no level brings it.</summary>
    public IEnumerator Start_Action()
    {
        var gm = GameManager.Instance;
        var order = FriesKit.Order(Engine);
        if (order is null && gm._G_Level_Scene == 1) yield break;
        order?.Hint_Hand_Item_Order?.SetActive(true);
        S.Slide(Box_Grid, S.OnScreen, 1.5f);
        yield return Wait.Seconds(1.5f);
        if (Box_Grid?.GetComponent<Scroll_Item_Move_Verticle_Fries>() is { } dip) dip.Enabled = true;
        vo_box?.Play();
    }

    /// <summary>The level banner and the prices of the level being played.</summary>
    public IEnumerator Start_Action_1()
    {
        var gm = GameManager.Instance;
        if (gm._G_Level_Scene != 1) yield break;
        var t = level_selection.temp_level_value;
        if (t < LevelTable.Count) LevelBanner.ShowLevelAndPrice(Engine, t, Level_No_Text, Sell_Price_Text, Panel_Next_Btn_Price_Text);
        if (gm.Level_Text != 1 || Level_No_Text is null) yield break;
        yield return LevelBannerIntro.Play(Level_Banner ?? Level_No_Text.GameObject);
    }

    /// <summary>A box button (1-based): that box is shown and OK comes.</summary>
    public void Boxes_Btn(int btn)
    {
        Click_1?.Play();
        foreach (var box in Box_Active) box?.SetActive(false);
        if (btn >= 1 && btn <= Box_Active.Length) Box_Active[btn - 1]?.SetActive(true);
        S.Slide(Ok_Btn, S.ButtonIn, 1f);
        FriesKit.Order(Engine)?.RecordBaseItem(FriesKit.PressedSpriteName());
        FriesKit.Cheer?.Celebration_s();
    }

    /// <summary>OK on the box: the box grid leaves and the fries styles come.</summary>
    public void Ok_Btn_F(int btn)
    {
        var cheer = FriesKit.Cheer;
        cheer?.Part_s();
        cheer?.New_P_Confetty();
        Click_3?.Play();
        S.Slide(Ok_Btn, S.OffRight, 1f);
        S.Slide(Box_Grid, S.OffLeft, 1f);
        S.Slide(Fries_grid, S.OnScreen, 1.5f);
        Invoke(nameof(Fries_Grid_Vo), 1.5f);
    }

    public void Fries_Grid_Vo() => vo_fries?.Play();

    public IEnumerator Ok_Btnn()
    {
        Click_3?.Play();
        yield return Wait.Seconds(0.1f);
        if (Ok_Btn is not null) Engine.Tweens.MoveLocal(Ok_Btn, new Vector3(10f, 0f, 0f), 1f).SetEase(Ease.OutBounce);
        Box_Grid?.SetActive(false);
        var cheer = FriesKit.Cheer;
        cheer?.Part_s();
        cheer?.New_P_star_Side();
    }

    /// <summary>A stick entered the box: the sauce and delete buttons come; every third stick cheers.</summary>
    public void Stick_Entered()
    {
        Souce_Btn?.SetActive(true);
        Dell_Btn?.SetActive(true);
        S.Slide(Souce_Btn, S.SauceButtonIn, 1f);
        Part_Count++;
        var cheer = FriesKit.Cheer;
        if (Part_Count == 3)
        {
            cheer?.P_Star_1();
            cheer?.Part_s();
        }
        else if (Part_Count == 6)
        {
            cheer?.P_End();
            cheer?.Part_s();
            Part_Count = 0;
        }
    }
}
