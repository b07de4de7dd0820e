using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Game.Components;
using PipKitchen.Game.Core;

namespace PipKitchen.Game.Orders;

/// <summary>
/// The burger table's done button and its level-complete pop-up. The burger table serves the burger levels
/// (the older selection) and, when a level list names it, the level path. In order mode the order comparison
/// takes over (its operations are at the end of this class).
/// </summary>
public sealed class Next_Btn_Topping_Scene : ToppingHandOff
{
    public static readonly Vector3 DishScale = new(65f, 65f, 100f);
    public static readonly Vector3 DishPosition = new(-16f, 100f, 0f);
    public const int DishLayers = 5;

    /// <summary>Dish finished.</summary>
    public void Next_Btn_Pop_Up()
    {
        var gm = GameManager.Instance;
        var table = Table;
        if (gm._G_Order_Mode == 1)
        {
            if (table?.Next_Btn is { } next) Engine.Tweens.MoveLocalX(next, 1000f, 1f);
            StartOrderComparison();
        }
        else if (gm._G_Level_Scene == 1 && table is not null)
        {
            SettleTopPieces<Drag_Generic_Burger_Top>(table);
            ShowLevelComplete(table, DishLayers, DishScale, DishPosition);
        }
        Sounds?.Task_Cmp_S();
        Sounds?.P_Star_2();
    }

    public override void Next_Btn_()
    {
        var gm = GameManager.Instance;
        if (gm._G_Level_Scene == 1)
        {
            if (PlayingBurgerLevels) NextBurgerLevel();
            else
            {
                var t = NextLevelOfPath(PressedNext);
                if (t >= 0 && t < LevelTable.Count)
                {
                    WriteLevelBanner(Table, t);
                    LevelEndAds.ForLevel(Engine, t);
                }
            }
        }
        if (gm._G_Order_Mode == 1) LevelEndAds.Selection(Engine);
    }

    public override void Selection_Btn_()
    {
        if (GameManager.Instance._G_Level_Scene == 1 && PlayingBurgerLevels)
        {
            LevelEndAds.ForLevel(Engine, Level_Selection.temp_level_No - 1);
            Level_Selection.RecordAndReturn(Engine);
            return;
        }
        base.Selection_Btn_();
    }

    // The burger levels count their own progress; the level path's keys are left alone.
    public override void Set_level_values()
    {
        if (!PlayingBurgerLevels) base.Set_level_values();
        else if (GameManager.Instance._G_Level_Scene == 1) Level_Selection.RecordCompletion(Engine);
    }

    private void NextBurgerLevel()
    {
        GameManager.Instance.Level_Text = 1;
        var number = Level_Selection.temp_level_No;
        LevelEndAds.ForLevel(Engine, number);
        Level_Selection.NextLevel(Engine);
    }

    // The order comparison: base item, vegetable, cheese, capsicum, sauce.
    private void StartOrderComparison()
        => OrderComparer.Begin(this, ComparisonSchedule.BurgerTable, OrderComparer.BurgerPieces());

    public void Compare_Function_Vegetable() => match1 = CompareBurgerKind(ToppingKind.Vegetable, match1);
    public void Compare_Function_Cheese() => match2 = CompareBurgerKind(ToppingKind.Cheese, match2);
    public void Compare_Function_Capsicum() => match3 = CompareBurgerKind(ToppingKind.Capsicum, match3);
    public void Compare_Function_Sauce() => match4 = CompareBurgerKind(ToppingKind.Sauce, match4);

    public void Compare_Function()
        => (match1, match2, match3, match4) = OrderComparer.CompareAll(this, OrderComparer.BurgerPieces(), (match1, match2, match3, match4));

    private static bool CompareBurgerKind(ToppingKind kind, bool flag)
        => OrderComparer.CompareKind(OrderComparer.BurgerPieces(), kind, ComparisonSchedule.BurgerMark(kind), flag);
}
