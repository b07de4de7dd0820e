/*
 * Each raw meat piece hides itself when it reaches the jug, shows its counterpart there and raises
 * a count shared by the pieces. The third drop waits two seconds, then UnlockCap wakes the cap of
 * the machine chosen in GameManager, whose button leads on to the grinding.
 */
using PipKitchen.Engine;
using PipKitchen.Game.Components;
using PipKitchen.Engine.Audio;
using PipKitchen.Game.Core;

namespace PipKitchen.Game.Stations.Burger;

/// <summary>A raw meat piece on the tray; dropped into the jug it shows there, and the third piece unlocks the cap.</summary>
[ProcessWideState]
public sealed class Meat_Collider : TriggerZone
{
    public const string JugZoneName = "jug_coll";
    public const string MeatTag = "meat";

    public GameObject? Active_Meat;
    public GameObject? Meat_Indi;
    public AudioSource? Drag_s;

    /// <summary>Pieces in the jug during this visit of the station.</summary>
    public static int meat_count;

    internal static void ResetStatics() => meat_count = 0;

    /// <summary>
    /// Every piece resets the shared count, so all of them must have started before the first drop;
    /// a piece starting later would wipe the drops already counted.
    /// </summary>
    protected override void Start() => meat_count = 0;

    public override bool Matches(BoxCollider other) => ZoneMatch.TagAndName(GameObject, other.GameObject, MeatTag, JugZoneName);

    protected override System.Collections.IEnumerator MatchedEntry(BoxCollider other)
    {
        // The collider goes off before the count rises, so the same piece cannot enter the jug
        // again and count twice.
        StationMoves.SetCollider(GameObject, false);
        var s = Transform.LocalScale;
        Transform.LocalScale = new(0, 0, s.Z);
        StationMoves.Show(Active_Meat);
        meat_count++;
        Drag_s?.Play();
        Engine.Log.Info(meat_count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (meat_count == 1)
        {
            StationCheer.Call(Engine, "Celebration_New_S", 2);
            StationCheer.Call(Engine, "New_P_star_Side");
        }
        else if (meat_count == 2)
        {
            StationCheer.Call(Engine, "Celebration_New_S", 0);
        }
        else if (meat_count == 3)
        {
            // Only a count of exactly 3 gets here, so the cap unlocks once per count-up from zero.
            StationMoves.Hide(Meat_Indi);
            StationCheer.Call(Engine, "superb_part");
            StationCheer.Call(Engine, "Task_Cmp_S");
            yield return Wait.Seconds(1f);
            var main = Meat_Mixing_Burger_Main._inst;
            main?.Vo_Put_on_cap?.Play();
            yield return Wait.Seconds(1f);
            UnlockCap(main);
        }
        yield return Wait.Seconds(0.001f);
    }

    private void UnlockCap(Meat_Mixing_Burger_Main? main)
    {
        if (main is null) return;
        // Machine 1 uses the push-button machine's cap and machine 2 the crank machine's. Any
        // other value, or an unassigned cap, leaves cap null, and then the hint stays untouched
        // too.
        var machine = GameManager.Instance._G_Machine;
        GameObject? cap = null;
        if (machine == 1) cap = main.Btn_Machine_Cap_Open;
        else if (machine == 2)
        {
            Engine.Log.Info("meat ... count" + meat_count.ToString(System.Globalization.CultureInfo.InvariantCulture));
            cap = main.Cap_Open;
        }
        if (cap is null) return;
        StationMoves.Show(main.cap_open_indi);
        StationMoves.SetCollider(cap, true);
        StationMoves.SetToolkitButton(cap, true);
    }
}
