using PipKitchen.Engine;
using PipKitchen.Game.Core;

namespace PipKitchen.Game.Stations.Sandwich;

/// <summary>
/// Opens the eating gate once the top slice has come down on the sandwich: the tap area starts taking bites
/// and the eat buttons show. The first bite puts the hint hand away. The home buttons close the gate again.
/// </summary>
public sealed class Sandwich_Eating_Gate : Behaviour
{
    /// <summary>How long the top slice takes to close the sandwich after OK.</summary>
    public float CloseSeconds = 1.05f;

    public GameObject[] Shown = [];
    public GameObject? Hint;

    /// <summary>OK was pressed: the sandwich closes now, eating opens when it has.</summary>
    public void Sandwich_Closing() => Invoke(nameof(Open_Eating), CloseSeconds);

    public void Open_Eating()
    {
        GameManager.Instance._G_Eat = 1;
        SandwichKit.SetCollider(GameObject, true);
        foreach (var obj in Shown) obj?.SetActive(true);
    }

    protected override void OnPointerDown()
    {
        if (GameManager.Instance._G_Eat == 1) Hint?.SetActive(false);
    }
}
