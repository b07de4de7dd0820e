namespace PipKitchen.Game.Components;

/// <summary>The spoon and the fried patties: a cooked ("ready") patty is lifted in front while held.</summary>
public sealed class Petty_Fry_Burger_Drag : DragHandle
{
    public const string ReadyTag = "ready";
    public const int HeldOrder = 30;
    public const int RestingOrder = 12;

    protected override void OnPointerDown()
    {
        base.OnPointerDown();
        if (CompareTag(ReadyTag) && ItemRenderer() is { } r) r.SortingOrder = HeldOrder;
    }

    protected override void OnPointerUp()
    {
        base.OnPointerUp();
        if (CompareTag(ReadyTag) && ItemRenderer() is { } r) r.SortingOrder = RestingOrder;
    }
}
