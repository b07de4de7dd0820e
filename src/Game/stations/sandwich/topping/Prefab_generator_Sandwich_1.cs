/*
 * Creates topping pieces under the finger and keeps or removes them on release. OnPointerDown
 * makes a piece, has Shape size it for the current kind and appends it to prefabs_List; Update
 * then moves it with the pointer while isMouseDown holds. OnTriggerExit clears insideToping when a
 * piece leaves the surface, and the next release reads that flag to decide whether the newest
 * piece goes. The list is kept in order of creation, because removal works from its end.
 */
using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Engine.Audio;
using PipKitchen.Game.Core;

namespace PipKitchen.Game.Stations.Sandwich;

/// <summary>
/// The painting generator of the sandwich: while painting is on, a press on the sandwich drops a piece that
/// follows the finger; let go off the sandwich and it goes again. Sizes and turns depend on the kind chosen.
/// </summary>
public sealed class Prefab_generator_Sandwich_1 : Behaviour
{
    public const string SurfaceTag = "topping";
    public const string PieceTag = "first";

    public GameObject? prefabe_object;
    public List<GameObject> prefabs_List = new();
    public float[] Rotation_value = [0f, 0f];
    public bool[] flip_X = [false, true];
    public GameObject? Ok_Btn;
    public GameObject? All_Burger;
    public AudioSource? click_s;
    public GameObject? active_object;
    public GameObject? lastObject;
    public bool isMouseDown;
    public bool insideToping;
    public int count_layer = 11;

    protected override void OnPointerDown()
    {
        if (!CompareTag(SurfaceTag) || GameManager.Instance._Generate != 1 || prefabe_object is null) return;
        var p = Engine.MainCamera.ScreenToWorldPoint(new Vector3(Engine.Input.ScreenPosition, 0f));
        var piece = Engine.Instantiate(prefabe_object, new Vector3(p.X, p.Y, 0f), Vector3.Zero);
        piece.SetActive(true);
        // Without a table the kind is 0, which matches no case in Shape, so the piece keeps the
        // prefab's own scale.
        Shape(piece, Sandwich_Topping_Main_1._inst?.Topping_Count ?? 0);
        click_s?.Play();
        isMouseDown = true;
        insideToping = true;
        lastObject = active_object = piece;
        prefabs_List.Add(piece);
        if (All_Burger is not null) piece.Transform.SetParent(All_Burger.Transform);
        var r = piece.GetComponent<SpriteRenderer>();
        if (r is not null) r.MaskInteraction = SpriteMaskInteraction.None;
        Sandwich_Topping_Main_1._inst?.Burger_Press_Indication?.SetActive(false);
        // Removing a piece doesn't lower this, so a new piece still draws above those left. From
        // 11, the first piece gets 12.
        count_layer++;
        if (r is not null) r.SortingOrder = count_layer;
    }

    private void Shape(GameObject piece, int kind)
    {
        var t = piece.Transform;
        switch (kind)
        {
            case 1: t.LocalScale = Square(Engine.Random.Range(0.75f, 1f)); break;
            case >= 2 and <= 4: t.LocalScale = Square(Engine.Random.Range(0.5f, 0.65f)); break;
            case 5: t.LocalScale = Square(0.5f); break;
            case 6 or 7: t.LocalScale = Square(Engine.Random.Range(0.7f, 0.9f)); break;
            case >= 8 and <= 10: t.LocalScale = Square(0.5f); Mirror(piece); Engine.Log.Info("Cheese"); break;
            case >= 11 and <= 14: t.LocalScale = Square(Engine.Random.Range(0.25f, 0.5f)); Engine.Log.Info("CApsicummm"); break;
            case >= 15 and <= 19:
                Engine.Log.Info("Ketchup");
                t.LocalEulerAngles = new Vector3(0f, 0f, Pick(Rotation_value));
                t.LocalScale = Square(0.4f);
                break;
            case 20:
                t.LocalScale = Vector3.One;
                // Kind 20 also brings in the OK button, and it does so on each press.
                if (Ok_Btn is not null) Engine.Tweens.MoveAnchoredX(Ok_Btn, -30f, 1f).SetEase(Ease.OutBounce);
                break;
            case 21: t.LocalScale = Vector3.One; Mirror(piece); break;
        }
    }

    private static Vector3 Square(float r) => new(r, r, 1f);

    /// <summary>
    /// Draws from the first two entries at most, and an empty array means no turn. The default pair
    /// is 0 and 0, so sauce lies unturned unless the scene sets other angles.
    /// </summary>
    private float Pick(float[] values) => values.Length == 0 ? 0f : values[Engine.Random.Range(0, Math.Min(2, values.Length))];

    private void Mirror(GameObject piece)
    {
        if (piece.GetComponent<SpriteRenderer>() is { } r && flip_X.Length > 0) r.FlipX = flip_X[Engine.Random.Range(0, Math.Min(2, flip_X.Length))];
    }

    protected override void Update()
    {
        // DestroyLast leaves lastObject pointing at the destroyed piece, so the reference has to
        // be checked for life as well as null.
        if (isMouseDown && lastObject is not null && lastObject.IsAlive())
        {
            var p = Engine.Input.WorldPosition;
            lastObject.Transform.Position = new Vector3(p.X, p.Y, 0f);
        }
        if (!Engine.Input.WasReleasedThisFrame) return;
        isMouseDown = false;
        // insideToping starts false, so a release before the first press gets here too; the count
        // check then keeps it from indexing an empty list.
        if (!insideToping && prefabs_List.Count > 0) DestroyLast();
        // Set back after each release, so one exit costs one piece and a later release elsewhere
        // removes nothing more.
        insideToping = true;
    }

    protected override void OnTriggerExit(BoxCollider other)
    {
        // The flag then stays false until the next release or press in this class.
        if (CompareTag(SurfaceTag) && other.GameObject.CompareTag(PieceTag)) insideToping = false;
    }

    /// <summary>
    /// Undo for the newest piece; with none left it only logs.
    /// </summary>
    public void RemoveLastItem()
    {
        if (prefabs_List.Count > 0) DestroyLast();
        Engine.Log.Info("Dell");
    }

    private void DestroyLast()
    {
        var last = prefabs_List.Count - 1;
        Engine.Destroy(prefabs_List[last]);
        prefabs_List.RemoveAt(last);
    }
}
