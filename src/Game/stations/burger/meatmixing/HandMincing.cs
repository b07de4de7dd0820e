/*
 * Wire connects three handlers to the crank's events, and all progress lives on the crank and its
 * bar, since this class keeps no state. Started and Ended switch the animation and sound, while
 * Turned fills the bar and finishes the job.
 */
using PipKitchen.Engine;
using PipKitchen.Game.Components;

namespace PipKitchen.Game.Stations.Burger;

/// <summary>The hand mincer's crank: turning minces, resting does nothing, a full bar ends it.</summary>
public static class HandMincing
{
    /// <summary>Makes the crank mince; the mincer's builder calls it for the handle it places.</summary>
    public static void Wire(rotation_Drag crank)
    {
        // Call this once per crank: a second call would add each handler again and fill the bar
        // twice as fast.
        crank.TurnStarted += Started;
        crank.Turned += Turned;
        crank.TurnEnded += Ended;
    }

    private static void Started(rotation_Drag crank)
    {
        StationMoves.SetAnimator(crank.Meat_Anim, true);
        StationMoves.Show(crank.Rotate_s);
    }

    private static void Turned(rotation_Drag crank)
    {
        StationMoves.HideAll(crank.Active_Meat);
        StationMoves.Show(crank.Meat_Anim);
        StationMoves.Hide(crank.Rotate_Indication);
        // With LoadingTime 0.2 and a DeltaTime of 0.02, each call adds 0.004. The call that fills
        // the bar still returns; the next one finishes. A missing bar finishes at once.
        if (crank.LoadingBar is { } bar && bar.FillAmount < 1f)
        {
            bar.FillAmount += crank.LoadingTime * crank.Engine.Time.DeltaTime;
            return;
        }
        crank.Engine.Log.Info("complete");
        StationMoves.Hide(crank.Loading_Bar_All_Item);
        crank.Enabled = false;
        StationMoves.SlideIn(crank.Next_Btn, 1.5f);
        StationMoves.Hide(crank.Rotate_s);
        StationMoves.Hide(crank.Rotate_s_2);
        StationCheer.Call(crank.Engine, "P_Winning_Star");
    }

    private static void Ended(rotation_Drag crank)
    {
        StationMoves.Hide(crank.Rotate_s);
        StationMoves.SetAnimator(crank.Meat_Anim, false);
    }
}
