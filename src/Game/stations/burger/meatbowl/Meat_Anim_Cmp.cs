/*
 * The mixing animation drives these methods through its events: the celebrations only cheer, while
 * Animation_Complete closes the station's mixing step. It reaches the next button, loading panel
 * and hand through Meat_Mixing_Spoon_Main._inst.
 */
using PipKitchen.Engine;

namespace PipKitchen.Game.Stations.Burger;

/// <summary>Events along the mixing animation: cheers while mixing, and at its end the beater flies away.</summary>
public sealed class Meat_Anim_Cmp : Behaviour
{
    public GameObject? Bitter_Drag;
    public GameObject? Bitter_Sound;

    public void Animation_Complete()
    {
        if (Bitter_Drag is not null)
        {
            // The drag handle goes before the tween starts, so a finger still holding the beater
            // cannot pull against its flight.
            StationHandles.RemoveDragHandle(Bitter_Drag);
            Engine.Tweens.MoveLocalY(Bitter_Drag, 14f, 1f).SetEase(Ease.OutBounce);
        }
        var main = Meat_Mixing_Spoon_Main._inst;
        StationMoves.SlideIn(main?.Next_Btn, 1f);
        Engine.Log.Info("yahoooo complete");
        StationMoves.Hide(main?.Loading_Panel);
        // BowlMixing shows and hides this hand as strokes stop and start, so it is scaled to zero
        // here instead of being switched off the same way.
        if (main?.Beater_Mixing_Hand is { } hand) hand.Transform.LocalScale = System.Numerics.Vector3.Zero;
        StationMoves.Hide(Bitter_Sound);
        StationCheer.Call(Engine, "P_Shine");
        StationCheer.Call(Engine, "P_End");
        StationCheer.Call(Engine, "Task_Cmp_S");
    }

    public void Celebration_1() => StationCheer.Call(Engine, "Celebration_New_S", 0);

    public void Celebration_2()
    {
        StationCheer.Call(Engine, "New_P_Sprinkle");
        StationCheer.Call(Engine, "Part_s");
        Engine.Log.Info("enter");
        StationCheer.Call(Engine, "Celebration_New_S", 2);
    }

    public void Celebration_3() => StationCheer.Call(Engine, "Celebration_New_S", 3);

    public void Celebration_4() => StationCheer.Call(Engine, "Celebration_New_S", 6);
}
