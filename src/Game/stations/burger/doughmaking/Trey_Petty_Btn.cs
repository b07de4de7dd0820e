using System.Numerics;
using PipKitchen.Engine;

namespace PipKitchen.Game.Stations.Burger;

/// <summary>The dough on the tray: three taps press it flat and the finished patty hops out.</summary>
public sealed class Trey_Petty_Btn : Behaviour
{
    public const int TapsToFlatten = 3;

    public GameObject? Ready_Petty;

    private readonly float decrease = 0.05f;
    private int count;

    /// <summary>Taps counted so far.</summary>
    public int Taps => count;

    /// <summary>The dough's sprite-button message; every tap runs on its own, so quick taps all count.</summary>
    public void Petty_btnn() => StartRoutine(Pressed());

    private System.Collections.IEnumerator Pressed()
    {
        yield return Wait.Seconds(0.1f);
        count++;
        Engine.Log.Info(decrease.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var s = Transform.LocalScale;
        Engine.Tweens.Scale(GameObject, new Vector3(s.X, s.Y - decrease, 0), 0.5f);
        if (count != TapsToFlatten) yield break;
        StationCheer.Call(Engine, "P_Star_1");
        if (Ready_Petty is not null)
        {
            Ready_Petty.SetActive(true);
            StationMoves.LocalJump(Ready_Petty, 1f, 0.5f);
        }
        StationMoves.Hide(Dough_Making_Burger._inst?.Petty_Btn_Indi);
        StationMoves.SetToolkitButton(GameObject, false);
        StationMoves.SetCollider(GameObject, false);
        StationMoves.SetSpriteVisible(GameObject, false);
        yield return Wait.Seconds(0.5f);
        StationCheer.Call(Engine, "Task_Cmp_S");
        StationCheer.Call(Engine, "P_V_FX_Thin_Star");
        StationMoves.Show(Dough_Making_Burger._inst?.Petty_Plate_Indi);
    }
}
