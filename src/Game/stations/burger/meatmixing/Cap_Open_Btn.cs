using PipKitchen.Engine;

namespace PipKitchen.Game.Stations.Burger;

/// <summary>The cap lying beside the crank machine: tapped once the jug is full, it goes back on and the crank is ready.</summary>
public sealed class Cap_Open_Btn : Behaviour
{
    public GameObject? Close_Cap;
    public GameObject? Open_Cap;
    public GameObject? Cap_Open_Indi;

    public void Cap_Open_btnn() => StartRoutine(PutBack());

    private System.Collections.IEnumerator PutBack()
    {
        yield return Wait.Seconds(0.1f);
        StationMoves.Show(Close_Cap);
        StationMoves.SetSpriteVisible(Close_Cap, true);
        StationMoves.Hide(Cap_Open_Indi);
        var main = Meat_Mixing_Burger_Main._inst;
        StationMoves.Show(main?.Loading_Bar_All_Item);
        StationMoves.SetCollider(main?.Handle_Rotate, true);
        StationMoves.Show(main?.Rotate_indication);
        StationMoves.Hide(Open_Cap);
        main?.Vo_rotate_the_handle?.Play();
    }
}

/// <summary>The cap lying beside the push-button machine: tapped, it goes back on and the red button wakes.</summary>
public sealed class Cap_Open_Btn_Machine_Btn : Behaviour
{
    public GameObject? Close_Cap;
    public GameObject? Open_Cap;
    public GameObject? Cap_Open_Indi;
    public GameObject? Machine_Btn_Indication;
    public GameObject? Machine_Btn_Click;

    public void Cap_Open_btnn() => StartRoutine(PutBack());

    private System.Collections.IEnumerator PutBack()
    {
        yield return Wait.Seconds(0.1f);
        StationMoves.Show(Close_Cap);
        StationMoves.SetSpriteVisible(Close_Cap, true);
        StationMoves.Hide(Cap_Open_Indi);
        StationMoves.Hide(Open_Cap);
        StationMoves.Show(Machine_Btn_Indication);
        StationMoves.SetToolkitButton(Machine_Btn_Click, true);
        var main = Meat_Mixing_Burger_Main._inst;
        StationMoves.Show(main?.Loading_Bar_for_Btn_Machine);
        main?.Vo_press_machine_btn?.Play();
    }
}
