/*
 * Fills the order card with random sprites whenever the component is enabled, then mirrors them
 * onto the reference card. OnEnable chooses the base item's list from GameManager's
 * _G_Random_Scene, draws the pictures, and copies only after that, so both cards show the same
 * order. A missing picture or renderer is skipped without stopping the rest.
 */
using PipKitchen.Engine;
using PipKitchen.Game.Core;

namespace PipKitchen.Game.Orders;

/// <summary>
/// Draws the order card when it is switched on: a base item (a bread for a sandwich order, a box for a fries
/// order) and one topping of each kind, all independent, copied onto the reference card as well.
/// </summary>
[ProcessWideState]
public sealed class Random_Order_Generated : Behaviour
{
    public static Random_Order_Generated? _inst;

    public GameObject? Burger, Vegetable, Cheese, Souce, Capsicum;
    public Sprite[] Burger_Change = [];
    public Sprite[] Box_Change = [];
    public Sprite[] Vegetable_Change = [];
    public Sprite[] Cheese_Change = [];
    public Sprite[] Souce_Change = [];
    public Sprite[] Capsicum_Change = [];
    public GameObject? Burger_R, Vegetable_R, Cheese_R, Souce_R, Capsicum_R;

    internal static void ResetStatics() => _inst = null;

    protected override void OnEnable()
    {
        Engine.Log.Info("Random_Order_generate");
        // The first live instance keeps the slot; a later one takes it only when the held one is
        // no longer alive.
        if (_inst is null || !_inst.IsAlive()) _inst = this;
        // With a value other than 1, 2 or 3 the base picture keeps the sprite it already had.
        var kind = GameManager.Instance._G_Random_Scene;
        if (kind is 1 or 2) Draw(Burger, Burger_Change, nameof(Burger_Change));
        else if (kind == 3) Draw(Burger, Box_Change, nameof(Box_Change));
        Draw(Vegetable, Vegetable_Change, nameof(Vegetable_Change));
        Draw(Cheese, Cheese_Change, nameof(Cheese_Change));
        Draw(Souce, Souce_Change, nameof(Souce_Change));
        Draw(Capsicum, Capsicum_Change, nameof(Capsicum_Change));
        Copy(Burger, Burger_R);
        Copy(Vegetable, Vegetable_R);
        Copy(Cheese, Cheese_R);
        Copy(Souce, Souce_R);
        Copy(Capsicum, Capsicum_R);
    }

    private void Draw(GameObject? picture, Sprite[] choices, string what)
    {
        if (picture?.GetComponent<SpriteRenderer>() is not { } renderer) return;
        if (choices.Length == 0)
        {
            Engine.Log.Error("order card: " + what + " is empty");
            return;
        }
        renderer.Sprite = choices[Engine.Random.Range(0, choices.Length)];
        // Fitting has to follow the sprite change, because Fit measures the sprite the renderer
        // holds now.
        picture.GetComponent<PictureSlot>()?.Fit(renderer);
    }

    private static void Copy(GameObject? from, GameObject? to)
    {
        var source = from?.GetComponent<SpriteRenderer>();
        var target = to?.GetComponent<SpriteRenderer>();
        if (source is null || target is null) return;
        target.Sprite = source.Sprite;
        // The size goes along with the sprite because Fit resized only the source renderer.
        target.Size = source.Size;
    }
}
