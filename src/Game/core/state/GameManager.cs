using System.Numerics;
using PipKitchen.Engine;

namespace PipKitchen.Game.Core;

/// <summary>
/// What one run of the game remembers between scenes. Never saved: a restart begins afresh.
/// Scenes reach it only through <see cref="Instance"/>.
/// </summary>
[ProcessWideState]
public sealed class GameManager
{
    private static GameManager? _instance;

    private GameManager() { }

    /// <summary>The run's record, made on first use with level 1 and everything else at zero.</summary>
    public static GameManager Instance => _instance ??= new GameManager { level_no = 1 };

    /// <summary>Where the held item was when its drag handle was pressed; one slot for the whole game.</summary>
    public Vector3 is_old_position;

    /// <summary>Meat machine chosen: 1 push-button, 2 hand-crank, 0 none.</summary>
    public int _G_Machine;

    /// <summary>Eating taps act only while this is 1.</summary>
    public int _G_Eat;

    /// <summary>1 while a topping kind is chosen and taps on the dish place toppings.</summary>
    public int _Generate;

    // Meal chain: 1 once the burger, fries or drink of the current meal is done.
    public int _G_Burger_Scene;
    public int _G_Fries_Scene;
    public int _G_Juice_Scene;

    /// <summary>Running coin count used by the level-complete coin pop-up.</summary>
    public int _TotalEarnCoin;

    /// <summary>The toolkit button clicked last (topping tables light it up).</summary>
    public GameObject? Tk_2d_Obj;

    /// <summary>1 while a customer order is being served.</summary>
    public int _G_Order_Mode;

    /// <summary>1 while the player is inside the level path.</summary>
    public int _G_Level_Scene;

    /// <summary>Price of the level after the one being played; only logged.</summary>
    public int price;

    /// <summary>1-based number of the level being played, shown on the level banner.</summary>
    public int level_no;

    /// <summary>Sandwich bread: 1 white, 2 brown.</summary>
    public int _G_Bread;

    /// <summary>1 = show the level banner when the next level scene starts.</summary>
    public int Level_Text;

    /// <summary>Kind of the next customer order: 1 or 2 sandwich, 3 fries.</summary>
    public int _G_Random_Scene;

    /// <summary>Forgets the record so the next use starts a fresh run (tests only).</summary>
    internal static void ResetStatics() => _instance = null;
}
