using PipKitchen.Engine;

namespace PipKitchen.Game.Stations.Drink;

/// <summary>
/// A flavour button of the drink machine. A locked flavour's button opens its unlock pop-up instead; once it is
/// open its button sends "LoadMomDress", which picks the flavour here.
/// </summary>
public sealed class Drink_Flavour : Behaviour
{
    public Sprite? Liquid_Look;
    public Color Stream_Tint = Color.White;

    public void LoadMomDress() => Coke_Making_Main._inst?.ChooseFlavour(this);
}
