using PipKitchen.Engine;
using PipKitchen.Engine.Audio;
using PipKitchen.Game.Core;

namespace PipKitchen.Game.Stations.Fries;

/// <summary>
/// The potato cutter: seven slices pulled off the potato, then the block pulled apart in three pieces, then
/// the raw fries jump onto the tray. The slices and pieces do the work; this holds what they show.
/// </summary>
[ProcessWideState]
public sealed class Fries_Making_Main : Behaviour
{
    public static Fries_Making_Main? _inst;

    /// <summary>The cutting lines drawn on the block after the slices.</summary>
    public GameObject? Line;

    /// <summary>The block left after the slices.</summary>
    public GameObject? Full_Shape_Potato;

    public GameObject? Next_Btn;
    public GameObject? Simple_Fry;
    public GameObject? Simple_Fry_Trey;
    public GameObject? Fries_Hand;
    public AudioSource? Cut_Out_The_Potato;

    /// <summary>The live cutter of this scene, if any.</summary>
    public static Fries_Making_Main? Live => _inst is { } m && m.IsAlive() ? m : null;

    internal static void ResetStatics() => _inst = null;

    protected override void Start()
    {
        Engine.Input.MultiTouchEnabled = false;
        if (Live is null) _inst = this;
        // A visit left half-way must not make the next visit's first piece count as its second.
        Components.Fries_Making_Drag_Potato_Piece.Active_Next_Btn_Count = 0;
        FriesKit.Order(Engine)?.ShowSmallCard(FriesKit.OrderCardSpot);
    }
}
