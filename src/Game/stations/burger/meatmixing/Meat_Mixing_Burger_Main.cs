using PipKitchen.Engine;
using PipKitchen.Engine.Audio;
using PipKitchen.Game.Core;

namespace PipKitchen.Game.Stations.Burger;

/// <summary>
/// The mincer station: shows the machine the child chose and, on the push-button machine, minces while
/// the red button is held. The caps, meat pieces and crank handle do the rest of the station.
/// </summary>
[ProcessWideState]
public sealed class Meat_Mixing_Burger_Main : Behaviour
{
    public static Meat_Mixing_Burger_Main? _inst;

    public GameObject? Machine_Btn;
    public GameObject? Machine_Handle;
    public GameObject[] Trey_Meat = [];
    public GameObject? cap_open_indi;
    public GameObject? Cap_Open;
    public GameObject? Btn_Machine_Cap_Open;
    public GameObject? Machine_Btn_Red;
    public GameObject? Loading_Bar_All_Item;
    public GameObject? Rotate_indication;
    public GameObject? Handle_Rotate;
    public GameObject? Loading_Bar_for_Btn_Machine;
    public Image? LoadingBar;
    public float LoadingTime = 0.2f;
    public GameObject[] Active_Meat = [];
    public GameObject? Meat_Anim;
    public GameObject? Next_Btn;
    public GameObject? Machine_Btn_Indication;
    public GameObject? Grinding_Sound;
    public AudioSource? Vo_Add_meat;
    public AudioSource? Vo_Put_on_cap;
    public AudioSource? Vo_press_machine_btn;
    public AudioSource? Vo_rotate_the_handle;

    private bool Red_Btn;
    private bool _completed;

    /// <summary>True while the red button counts as held (the down and up messages act 0.1 s late).</summary>
    public bool IsRedButtonHeld => Red_Btn;

    internal static void ResetStatics() => _inst = null;

    protected override void Start()
    {
        Engine.Input.MultiTouchEnabled = false;
        if (_inst is null || !_inst.IsAlive()) _inst = this;
        LoopVibration.UseDeviceOf(Engine);
        Red_Btn = false;
        var state = GameManager.Instance;
        if (state._G_Machine == 1)
        {
            StationMoves.Show(Machine_Btn);
            StationMoves.Hide(Machine_Handle);
        }
        else
        {
            // No machine chosen (or an unknown one) falls back to the crank machine.
            if (state._G_Machine != 2) state._G_Machine = 2;
            StationMoves.Show(Machine_Handle);
            StationMoves.Hide(Machine_Btn);
        }
    }

    /// <summary>The red button's down message.</summary>
    public void Btn_Machine_Down() => StartRoutine(ButtonDown());

    /// <summary>The red button's up message.</summary>
    public void Btn_Machine_Up() => StartRoutine(ButtonUp());

    private System.Collections.IEnumerator ButtonDown()
    {
        yield return Wait.Seconds(0.1f);
        // Once the mince is done a new press no longer starts the machine.
        if (_completed) yield break;
        Red_Btn = true;
        StationMoves.Show(Meat_Anim);
        StationMoves.SetAnimator(Meat_Anim, true);
        StationMoves.Hide(Machine_Btn_Indication);
        StationMoves.SetSpriteVisible(Machine_Btn_Red, false);
        StationMoves.Show(Grinding_Sound);
        LoopVibration.LoopVibration_F();
    }

    private System.Collections.IEnumerator ButtonUp()
    {
        yield return Wait.Seconds(0.1f);
        Red_Btn = false;
        StationMoves.SetAnimator(Meat_Anim, false);
        StationMoves.SetSpriteVisible(Machine_Btn_Red, true);
        StationMoves.Hide(Grinding_Sound);
        LoopVibration.StopVib();
        if (_completed) StationMoves.SetToolkitButton(Machine_Btn_Red, false);
    }

    protected override void Update()
    {
        if (!Red_Btn) return;
        StationMoves.HideAll(Active_Meat);
        if (_completed || LoadingBar is null) return;
        if (LoadingBar.FillAmount < 1f)
        {
            LoadingBar.FillAmount += LoadingTime * Engine.Time.DeltaTime;
            return;
        }
        _completed = true;
        Engine.Log.Info("complete");
        StationMoves.Hide(Loading_Bar_for_Btn_Machine);
        // The finger is still on the button: switching it off now would swallow its release and leave it
        // pressed for good, so it goes off when the finger lifts (the up message above).
        StationMoves.SlideIn(Next_Btn, 0.5f);
        StationCheer.Call(Engine, "Task_Cmp_S");
        StationCheer.Call(Engine, "New_P_Confetty");
    }
}
