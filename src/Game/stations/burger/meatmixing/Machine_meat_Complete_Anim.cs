using PipKitchen.Engine;
using PipKitchen.Game.Core;

namespace PipKitchen.Game.Stations.Burger;

/// <summary>Events placed along the mincing animation: cheers as the mince comes out, and the end of the grinding.</summary>
public sealed class Machine_meat_Complete_Anim : Behaviour
{
    public GameObject? Grinding_Sound;

    public void Stop_Sound()
    {
        if (GameManager.Instance._G_Machine == 1)
        {
            StationMoves.Hide(Grinding_Sound);
            LoopVibration.StopVib();
        }
        StationCheer.Call(Engine, "Task_Cmp_S");
        StationCheer.Call(Engine, "P_Complete");
        StationCheer.Call(Engine, "Part_s");
    }

    public void Celebration_1()
    {
        StationCheer.Call(Engine, "Part_s");
        StationCheer.Call(Engine, "New_P_Confetty");
    }

    public void Celebration_2() => StationCheer.Call(Engine, "Celebration_New_S", 6);

    public void Celebration_3() => StationCheer.Call(Engine, "Celebration_New_S", 3);
}

/// <summary>Marks the crank machine's handle group; it has no behaviour of its own.</summary>
public sealed class Machine_Handle_Rotate : Behaviour
{
}
