using PipKitchen.Engine;

namespace PipKitchen.Game.Stations.Sandwich;

/// <summary>
/// A filling button of a topping grid. Its toolkit button sends "Tapped" to it; it asks the sandwich table
/// to lay piece <see cref="Piece"/> (1-based) of its <see cref="Kind"/>.
/// </summary>
public sealed class Filling_Btn : Behaviour
{
    public FillingKind Kind;
    public int Piece = 1;

    public void Tapped()
    {
        var table = Sandwich_Topping_Main_1._inst;
        if (table is null) return;
        switch (Kind)
        {
            case FillingKind.Meat: table.Meat_Active_F(Piece); break;
            case FillingKind.Vegetable: table.Vegetable_Active_F(Piece); break;
            case FillingKind.Cheese: table.Cheese_Active_F(Piece); break;
            case FillingKind.Sauce: table.Souce_Active_F(Piece); break;
        }
    }
}

public enum FillingKind
{
    Meat,
    Vegetable,
    Cheese,
    Sauce,
}
