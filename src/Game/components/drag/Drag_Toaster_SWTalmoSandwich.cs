using PipKitchen.Engine;

namespace PipKitchen.Game.Components;

/// <summary>A raw bread slice carried to the toaster: it shows its held look while carried.</summary>
public sealed class Drag_Toaster_SWTalmoSandwich : DragHandle
{
    /// <summary>Scene object whose sprite is the slice's look at rest.</summary>
    public GameObject? Current_Sprite;

    /// <summary>Scene object whose sprite is the slice's look while held.</summary>
    public GameObject? Toaster_Change;

    protected override void OnPointerDown()
    {
        base.OnPointerDown();
        ShowLook(Toaster_Change, nameof(Toaster_Change));
    }

    protected override void OnPointerUp()
    {
        base.OnPointerUp();
        ShowLook(Current_Sprite, nameof(Current_Sprite));
    }

    private void ShowLook(GameObject? look, string field)
    {
        if (ItemRenderer() is { } r && SpriteOf(look, field) is { } s) r.Sprite = s;
    }
}
