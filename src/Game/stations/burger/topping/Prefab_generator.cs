/*
 * Turns presses on the burger into topping pieces. OnPointerDown copies the template, styles it
 * from the table's Topping_Count and remembers it as lastObject; Update moves it with the finger,
 * and OnTriggerExit notes when a piece leaves the area. On release, Update removes the newest
 * piece if that happened. Nothing is placed unless _Generate is 1, which Burger_Topping_Main sets
 * when an item is chosen.
 */
using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Engine.Audio;
using PipKitchen.Game.Core;

namespace PipKitchen.Game.Stations.Burger;

/// <summary>
/// The burger's tap area: each press puts one piece of the chosen item under the finger, the piece follows
/// the finger, and a piece that left the burger before the release is taken away again.
/// </summary>
[ProcessWideState]
public sealed class Prefab_generator : Behaviour
{
    public const string AreaTag = "topping";
    public const string PieceTag = "first";

    public static Prefab_generator? _inst;

    public GameObject? prefabe_object;
    /// <summary>
    /// Pieces in the order they were placed, newest last; both ways of removing one take the end of
    /// the list.
    /// </summary>
    public List<GameObject> prefabs_List = new();
    public float[] Rotation_value = [-20f, 20f];
    public bool[] flip_X = [false, true];
    public GameObject? lastObject;
    public bool isMouseDown;
    /// <summary>
    /// Set true by a press and false when a piece leaves the area. Coming back in does not set it
    /// again before the release.
    /// </summary>
    public bool insideToping;
    public GameObject? Ok_Btn;
    public GameObject? All_Burger;
    public AudioSource? click_s;
    public AudioSource? Dell_s;

    /// <summary>How low on the burger (its own units above its centre) a piece may land.</summary>
    public float LowestOnBurger = float.NegativeInfinity;

    /// <summary>
    /// Raised before each use, so the first piece gets 12 and each later one lies above those
    /// before it. Removing a piece does not lower it.
    /// </summary>
    private int count_layer = 11;
    private int Par_Count;
    private Func<float>? _random01;

    internal static void ResetStatics() => _inst = null;

    protected override void Start()
    {
        if (_inst is null || !_inst.IsAlive()) _inst = this;
        isMouseDown = false;
        _random01 = () => Engine.Random.Range(0f, 1f);
    }

    protected override void OnPointerDown()
    {
        if (!CompareTag(AreaTag) || GameManager.Instance._Generate != 1 || prefabe_object is null) return;
        var p = Engine.Input.WorldPosition;
        // Raises a low press to the burger's floor. With the burger at Y 1, scale 0.5 and
        // LowestOnBurger -2, the floor is 1 - 2 * 0.5 = 0, so a press at -0.7 lands at 0.
        var y = All_Burger is null ? p.Y : MathF.Max(p.Y, All_Burger.Transform.Position.Y + LowestOnBurger * All_Burger.Transform.LocalScale.Y);
        var piece = Engine.Instantiate(prefabe_object, new Vector3(p.X, y, 0), Vector3.Zero);
        piece.SetActive(true);
        var topping = Burger_Topping_Main._inst?.Topping_Count ?? 0;
        // The fixed 0.5 serves only while Start has not yet set the random source.
        var look = ToppingPieceLook.For(topping, _random01 ?? (() => 0.5f), Rotation_value, flip_X);
        piece.Transform.LocalScale = new Vector3(look.Scale, look.Scale, 1);
        if (look.RotationZ != 0) piece.Transform.LocalEulerAngles = new Vector3(0, 0, look.RotationZ);
        if (look.LogLine is not null) Engine.Log.Info(look.LogLine);
        StationMoves.SlideIn(Ok_Btn, 1f);
        click_s?.Play();
        isMouseDown = true;
        insideToping = true;
        lastObject = piece;
        prefabs_List.Add(piece);
        if (All_Burger is not null) piece.Transform.SetParent(All_Burger.Transform);
        var sprite = piece.GetComponent<SpriteRenderer>();
        count_layer++;
        if (sprite is not null)
        {
            sprite.FlipX = look.FlipX;
            sprite.MaskInteraction = SpriteMaskInteraction.VisibleOutsideMask;
            sprite.SortingOrder = count_layer;
        }
        StationMoves.Hide(Burger_Topping_Main._inst?.Burger_Press_Indication);
        CountForBursts();
    }

    /// <summary>
    /// Cheers at 3, 6 and 9 pieces, and the count restarts at 11, so the next cheers come at pieces
    /// 14, 17 and 20. Removed pieces still count.
    /// </summary>
    private void CountForBursts()
    {
        Par_Count++;
        if (Par_Count == 3) StationCheer.Call(Engine, "superb_part");
        else if (Par_Count == 6) StationCheer.Call(Engine, "P_End");
        else if (Par_Count == 9) StationCheer.Call(Engine, "P_Complete");
        else if (Par_Count == 11) Par_Count = 0;
    }

    protected override void Update()
    {
        var input = Engine.Input;
        if (isMouseDown && lastObject is not null)
        {
            var p = input.WorldPosition;
            lastObject.Transform.Position = new Vector3(p.X, p.Y, 0);
        }
        if (!input.WasReleasedThisFrame) return;
        isMouseDown = false;
        if (!insideToping && prefabs_List.Count > 0) RemoveLast();
        // Reset after the check, so a later release without a new piece does not take away another
        // one.
        insideToping = true;
    }

    protected override void OnTriggerExit(BoxCollider other)
    {
        if (CompareTag(AreaTag) && other.GameObject.CompareTag(PieceTag)) insideToping = false;
    }

    /// <summary>The delete button: the newest piece goes.</summary>
    public void RemoveLastItem()
    {
        if (prefabs_List.Count > 0)
        {
            RemoveLast();
            Dell_s?.Play();
        }
        Engine.Log.Info("Dell");
    }

    /// <summary>
    /// Callers check that the list is not empty first, since reading the last entry of an empty
    /// list throws.
    /// </summary>
    private void RemoveLast()
    {
        var last = prefabs_List[^1];
        prefabs_List.RemoveAt(prefabs_List.Count - 1);
        if (last is not null) Engine.Destroy(last);
    }
}
