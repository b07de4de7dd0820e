using System.Numerics;

namespace PipKitchen.Game.Scenes.Sandwich;

/// <summary>Where things stand on the sandwich table (world units, canvas pixels for the interface) and the names pressed.</summary>
public static class ToppingLayout
{
    public const string OkButton = "Ok_Btn";
    public const string DoneButton = "Done_Btn";
    public const string DeleteButton = "Del_Btn";
    public const string EatArea = "Sandwich_Eat_Area";
    public const string EatAgainButton = "Eat_Again";
    public const string EatenNextButton = "Next_Btn";

    public static readonly string[] KindButtons = ["Kind_Meat_Btn", "Kind_Vegetable_Btn", "Kind_Cheese_Btn", "Kind_Sauce_Btn"];

    /// <summary>Name of filling button <paramref name="piece"/> (1-based) of a kind in grid variant <paramref name="variant"/>.</summary>
    public static string FillingButton(string kind, int variant, int piece) => kind + "_" + variant + "_Btn_" + piece;

    public static readonly Vector2 Dish = new(-0.6f, 0f);
    public const float LayerStep = 0.04f;
    public const float FillingY = 0.2f;
    public const float FillingScale = 0.92f;
    public static readonly Vector2 TopLayer = new(-0.25f, -0.59f);
    public const float TopStartY = 6.5f;

    /// <summary>The top slice may be carried inside this box (world): max x, min x, max y, min y.</summary>
    public static readonly float[] TopBox = [2.2f, -3.4f, 2.3f, -1.2f];

    public static readonly Vector2 KindColumn = new(-5.35f, 0f);
    public static readonly float[] KindY = [1.55f, 0.4f, -0.75f, -1.9f];
    public const string KindHint = "Kind_Hint";
    public static readonly Vector2 Tray = new(0.4f, -2.1f);
    public const float TraySpacing = 1.38f;

    public static readonly Vector2 EatCorner = new(-4.6f, -2.7f);
    public static readonly Vector2 EatenNext = new(5.3f, -1.9f);
}
