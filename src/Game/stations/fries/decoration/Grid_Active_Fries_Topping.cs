using PipKitchen.Engine;
using PipKitchen.Game.Core;
using S = PipKitchen.Game.Stations.Fries.GridSlides;

namespace PipKitchen.Game.Stations.Fries;

/// <summary>How a level of the path opens the table: with the box choice, or with a box already there and the fries styles.</summary>
public sealed class Grid_Active_Fries_Topping : Behaviour
{
    public GameObject? Fries_Grid;
    public GameObject? Box_Grid;

    protected override void Start() => Fries_Grid_Active();

    public void Fries_Grid_Active()
    {
        if (GameManager.Instance._G_Level_Scene != 1) return;
        var (how, box) = FriesLevelTables.StartOf(level_selection.temp_level_value);
        if (how == FriesLevelTables.Start.BoxGrid) S.Slide(Box_Grid, S.OnScreen, 1.5f);
        if (how != FriesLevelTables.Start.FriesGridWithBox) return;
        S.Slide(Fries_Grid, S.OnScreen, 1.5f);
        var boxes = Fries_Deco_Main.Live?.Box_Active;
        if (boxes is not null && box < boxes.Length) boxes[box]?.SetActive(true);
    }
}
