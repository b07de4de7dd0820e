using PipKitchen.Engine;

namespace PipKitchen.Game.Stations.Burger;

/// <summary>
/// The cap sitting on a mincer: tapped, it comes off and the meat on the tray can be carried to the jug.
/// The two machines differ only in their wait and in the crank machine's cheer and voice line.
/// </summary>
public abstract class CapTakeOff : Behaviour
{
    public GameObject? close_cap;
    public GameObject? open_cap;
    public GameObject? cap_close_indication;
    public GameObject? meat_indication;

    protected abstract float WaitBeforeMeat { get; }
    protected abstract bool CheersAndSpeaks { get; }

    /// <summary>The cap's sprite-button message.</summary>
    public void Cap_Close_Btn_Machine() => StartRoutine(TakeOff());

    private System.Collections.IEnumerator TakeOff()
    {
        yield return Wait.Seconds(0.1f);
        StationMoves.SetToolkitButton(close_cap, false);
        StationMoves.SetSpriteVisible(close_cap, false);
        StationMoves.Hide(cap_close_indication);
        StationMoves.Show(open_cap);
        if (CheersAndSpeaks) StationCheer.Call(Engine, "Celebration_New_S", 0);
        yield return Wait.Seconds(WaitBeforeMeat);
        StationMoves.Show(meat_indication);
        var main = Meat_Mixing_Burger_Main._inst;
        if (CheersAndSpeaks) main?.Vo_Add_meat?.Play();
        if (main is null) yield break;
        foreach (var meat in main.Trey_Meat) StationMoves.SetCollider(meat, true);
    }
}

/// <summary>The cap on the crank machine.</summary>
public sealed class Cap_Close_Btn : CapTakeOff
{
    protected override float WaitBeforeMeat => 1.3f;
    protected override bool CheersAndSpeaks => true;
}

/// <summary>The cap on the push-button machine.</summary>
public sealed class Cap_Close_Btn_Machine_Btn : CapTakeOff
{
    protected override float WaitBeforeMeat => 1.1f;
    protected override bool CheersAndSpeaks => false;
}
