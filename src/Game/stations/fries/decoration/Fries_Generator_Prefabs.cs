using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Engine.Audio;
using PipKitchen.Game.Core;

namespace PipKitchen.Game.Stations.Fries;

/// <summary>
/// The box's touch area: every press drops one fries stick under the finger in the chosen style, the stick
/// follows the finger, and a stick let go outside the box is taken away again (quietly, unlike delete).
/// </summary>
[ProcessWideState]
public sealed class Fries_Generator_Prefabs : Behaviour
{
    public const string AreaName = "Fries_generated";

    public static Fries_Generator_Prefabs? _inst;

    /// <summary>The stick being placed is inside the box (told by the sticks' zone).</summary>
    public static bool insideToping;

    public GameObject? prefabe_object;
    public List<GameObject> prefabs_List = new();
    public GameObject? active_object;
    public GameObject? lastObject;
    public bool isMouseDown;
    public bool instantiateObj;
    public GameObject? Fries_Box_Parent;

    /// <summary>The preview stick on the style panel.</summary>
    public GameObject? Prefab;

    public AudioSource? Dell_S;

    /// <summary>Fries style chosen last (1, 2 or 3).</summary>
    public int fries_rotation;

    internal static void ResetStatics()
    {
        _inst = null;
        insideToping = false;
    }

    protected override void Start()
    {
        if (_inst is null || !_inst.IsAlive()) _inst = this;
        insideToping = false;
    }

    /// <summary>A fries style button (1 to 3).</summary>
    public void Fries_Change_Sprite(int btn)
    {
        fries_rotation = btn;
        var deco = Fries_Deco_Main.Live;
        if (deco?.Prefab_Generated_Items is { } panel) Engine.Tweens.MoveLocal(panel, Vector3.Zero, 1f).SetEase(Ease.OutBounce);
        deco?.Fries_Ind?.SetActive(true);
        var cheer = FriesKit.Cheer;
        cheer?.Celebration_s();
        cheer?.Click_s();
        cheer?.P_End();
        if (Prefab is not null) FriesStyle.Turn(Prefab, FriesStyle.Preview(btn));
    }

    /// <summary>A held stick stays at the box's opening or above it (world y), wherever on the box the finger is.</summary>
    public float LowestStickY = float.NegativeInfinity;

    protected override void OnPointerDown()
    {
        if (Name != AreaName || prefabe_object is null) return;
        var p = Engine.Input.WorldPosition;
        var stick = Engine.Instantiate(prefabe_object, new Vector3(p.X, MathF.Max(p.Y, LowestStickY), 0f), Vector3.Zero);
        stick.SetActive(true);
        if (FriesStyle.Placed(fries_rotation) is { } look) FriesStyle.Turn(stick, look);
        Fries_Deco_Main.Live?.Fries_Ind?.SetActive(false);
        if (Fries_Box_Parent is not null) stick.Transform.SetParent(Fries_Box_Parent.Transform);
        instantiateObj = true;
        insideToping = false;
        isMouseDown = true;
        active_object = lastObject = stick;
        prefabs_List.Add(stick);
    }

    protected override void Update()
    {
        var input = Engine.Input;
        if (isMouseDown && lastObject is not null && lastObject.IsAlive())
        {
            var p = input.WorldPosition;
            lastObject.Transform.Position = new Vector3(p.X, MathF.Max(p.Y, LowestStickY), 0f);
        }
        if (!input.WasReleasedThisFrame) return;
        isMouseDown = false;
        if (!insideToping && instantiateObj)
        {
            Engine.Log.Info("Stop");
            RemoveLast();
        }
        instantiateObj = false;
    }

    /// <summary>The delete button: the newest stick goes.</summary>
    public void RemoveLastItem()
    {
        if (RemoveLast()) Dell_S?.Play();
    }

    private bool RemoveLast()
    {
        if (prefabs_List.Count == 0) return false;
        var last = prefabs_List[^1];
        prefabs_List.RemoveAt(prefabs_List.Count - 1);
        if (last is not null) Engine.Destroy(last);
        return true;
    }

}
