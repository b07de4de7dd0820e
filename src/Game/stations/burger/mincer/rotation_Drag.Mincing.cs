/*
 * Fills the hand mincer's bar while the crank turns and finishes the station once it is full.
 * TurnStarted switches the meat animation on, Turned adds one frame's progress, and TurnEnded
 * stops the animation again.
 */
using PipKitchen.Engine;
using PipKitchen.Game.Stations.Burger;

namespace PipKitchen.Game.Components;

// The hand mincer's part of the crank handle: turning minces, resting does nothing, a full bar ends it.
public sealed partial class rotation_Drag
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

    partial void TurnStarted()
    {
        StationMoves.SetAnimator(Meat_Anim, true);
        StationMoves.Show(Rotate_s);
    }

    partial void Turned()
    {
        StationMoves.HideAll(Active_Meat);
        StationMoves.Show(Meat_Anim);
        StationMoves.Hide(Rotate_Indication);
        // At the default 0.25 per second the bar needs about 4 seconds of turning. The call that
        // fills it still returns here, so the finish below runs on the next turn; with no bar it
        // runs on the first.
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

    partial void TurnEnded()
    {
        StationMoves.Hide(Rotate_s);
        StationMoves.SetAnimator(Meat_Anim, false);
    }
}
