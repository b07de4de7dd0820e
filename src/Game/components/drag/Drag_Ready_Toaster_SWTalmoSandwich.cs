using PipKitchen.Engine;
using PipKitchen.Game.Core;

namespace PipKitchen.Game.Components;

/// <summary>
/// A toasted slice carried from the toaster: its looks follow the bread chosen (1 white, 2 brown; other
/// values keep the look) and it comes to the front while held.
/// </summary>
public sealed class Drag_Ready_Toaster_SWTalmoSandwich : DragHandle
{
    public const int HeldOrder = 20;

    public GameObject? Current_Sprite;
    public GameObject? Current_Sprite_Brown;
    public GameObject? Toaster_Change;
    public GameObject? Toaster_Change_Brown;

    /// <summary>Sorting order at rest.</summary>
    public int Order_layer_down;

    protected override void OnPointerDown()
    {
        base.OnPointerDown();
        ShowLookFor(Toaster_Change, nameof(Toaster_Change), Toaster_Change_Brown, nameof(Toaster_Change_Brown));
        if (ItemRenderer() is { } r) r.SortingOrder = HeldOrder;
    }

    protected override void OnPointerUp()
    {
        base.OnPointerUp();
        ShowLookFor(Current_Sprite, nameof(Current_Sprite), Current_Sprite_Brown, nameof(Current_Sprite_Brown));
        if (ItemRenderer() is { } r) r.SortingOrder = Order_layer_down;
    }

    private void ShowLookFor(GameObject? white, string whiteField, GameObject? brown, string brownField)
    {
        var bread = GameManager.Instance._G_Bread;
        if (bread != 1 && bread != 2) return;
        var look = bread == 1 ? SpriteOf(white, whiteField) : SpriteOf(brown, brownField);
        if (look is not null && ItemRenderer() is { } r) r.Sprite = look;
    }
}
