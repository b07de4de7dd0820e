/*
 * Turns the crank towards the finger and fills the mincing bar while it moves. OnPointerDown
 * starts a turn, Update then aims the crank and calls Turned if the angle changed, and OnPointerUp
 * ends it. Turned also finishes the station, switching the component off so that later presses are
 * ignored.
 */
using System.Numerics;
using PipKitchen.Engine;

namespace PipKitchen.Game.Stations.Burger;

/// <summary>
/// The crank of the hand mincer. While pressed it turns to face the finger; the bar fills only in frames
/// in which the crank really turned, so resting a finger on it does nothing.
/// </summary>
public sealed class rotation_Drag : Behaviour
{
    public Image? LoadingBar;
    public float LoadingTime = 0.25f;
    public GameObject[] Active_Meat = [];
    public GameObject? Meat_Anim;
    public GameObject? Loading_Bar_All_Item;
    public GameObject? Rotate_Indication;
    public GameObject? Next_Btn;
    public GameObject? Rotate_s;
    public GameObject? Rotate_s_2;

    /// <summary>
    /// The angles read back after the last turning frame. They are kept between presses, so
    /// pressing at a new angle already counts as a turn.
    /// </summary>
    private Vector3 rotate_drag;
    private bool _isRotating;

    protected internal override void Start() => rotate_drag = Transform.EulerAngles;

    protected internal override void OnPointerDown()
    {
        if (!Enabled) return;
        _isRotating = true;
        StationMoves.SetAnimator(Meat_Anim, true);
        StationMoves.Show(Rotate_s);
    }

    protected internal override void Update()
    {
        if (!_isRotating) return;
        var p = Engine.Input.WorldPosition;
        var d = new Vector2(p.X - Transform.Position.X, p.Y - Transform.Position.Y);
        // A finger exactly on the pivot gives no direction, and normalizing a zero vector would
        // yield NaN, so the crank keeps its angle.
        if (d.LengthSquared() > 0f)
        {
            d = Vector2.Normalize(d);
            // A finger straight to the right gives 0 - 45 = -45 degrees, one straight above gives
            // 90 - 45 = 45.
            var angle = MathF.Atan2(d.Y, d.X) * (180f / MathF.PI) - 45f;
            Transform.EulerAngles = new Vector3(0, 0, angle);
        }
        if (Transform.EulerAngles != rotate_drag) Turned();
        rotate_drag = Transform.EulerAngles;
    }

    private void Turned()
    {
        StationMoves.HideAll(Active_Meat);
        StationMoves.Show(Meat_Anim);
        StationMoves.Hide(Rotate_Indication);
        // The finish needs one more turned frame after the bar fills, or runs at once without a
        // bar.
        if (LoadingBar is not null && LoadingBar.FillAmount < 1f)
        {
            LoadingBar.FillAmount += LoadingTime * Engine.Time.DeltaTime;
            return;
        }
        Engine.Log.Info("complete");
        StationMoves.Hide(Loading_Bar_All_Item);
        Enabled = false;
        StationMoves.SlideIn(Next_Btn, 1.5f);
        StationMoves.Hide(Rotate_s);
        StationMoves.Hide(Rotate_s_2);
        StationCheer.Call(Engine, "P_Winning_Star");
    }

    protected internal override void OnPointerUp()
    {
        _isRotating = false;
        StationMoves.Hide(Rotate_s);
        StationMoves.SetAnimator(Meat_Anim, false);
    }
}
