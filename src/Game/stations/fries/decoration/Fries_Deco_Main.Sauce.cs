using PipKitchen.Engine;
using PipKitchen.Game.Core;
using S = PipKitchen.Game.Stations.Fries.GridSlides;

namespace PipKitchen.Game.Stations.Fries;

// The sauce: the level decides which grid is offered; a sauce dresses every stick and brings the done button.
public sealed partial class Fries_Deco_Main
{
    public const string FriesTag = "Fries";

    /// <summary>The sauce button: no more sticks to add, delete or restyle; the level's sauce grid comes.</summary>
    public void Souce_Btn_()
    {
        Click_1?.Play();
        S.Slide(Souce_Btn, S.OffRight, 1.5f);
        Box_Grid?.SetActive(false);
        Dell_Btn?.SetActive(false);
        Prefab_Generated_Items?.SetActive(false);
        // Filling ends here: a tap on the box would otherwise still drop plain sticks beside the sauced ones.
        if (Fries_BoxCollider?.GetComponent<BoxCollider>() is { } box) box.Enabled = false;
        Souce_Grid_Full?.SetActive(true);
        Fries_Ind?.SetActive(false);
        S.Slide(Fries_grid, S.OffLeft, 1.5f, bounce: false);
        var t = level_selection.temp_level_value;
        var cheer = FriesKit.Cheer;
        var grid = FriesLevelTables.SaucesOf(t);
        if (grid != FriesLevelTables.SauceGrid.Full)
        {
            S.Slide(grid == FriesLevelTables.SauceGrid.First ? Souce_Grid_1st : Souce_Grid_2nd, S.OnScreen, 1.5f);
            cheer?.Celebration_s();
            cheer?.P_Star_1();
            return;
        }
        if (t != FriesLevelTables.QuietFullGridLevel) Engine.Log.Info("Enter Fries Else");
        S.Slide(Souce_Grid_Full, S.OnScreen, 1.5f);
        Invoke(nameof(Souce_Grid_Scroll), 1.5f);
        cheer?.Celebration_s();
        cheer?.P_Star_1();
    }

    public void Souce_Grid_Scroll()
    {
        if (Souce_Grid_Full?.GetComponent<Scroll_Item_Move_Verticle_Fries>() is { } dip) dip.Enabled = true;
        Engine.Log.Info("Add Vo");
        vo_sauce?.Play();
    }

    /// <summary>A sauce button (1-based): every stick takes that sauce's look, and the done button comes.</summary>
    public void Souce_Btn_Grid(int btn)
    {
        Click_2?.Play();
        var look = btn >= 1 && btn <= Change_Sprite_Souce.Length ? Change_Sprite_Souce[btn - 1]?.GetComponent<SpriteRenderer>()?.Sprite : null;
        if (look is not null)
            foreach (var stick in Engine.FindGameObjectsWithTag(FriesTag))
                if (stick.GetComponent<SpriteRenderer>() is { } r) r.Sprite = look;
        S.Slide(Next_Btn, S.ButtonIn, 1.5f);
        Fries_Ind?.SetActive(false);
        var cheer = FriesKit.Cheer;
        cheer?.Celebration_s();
        cheer?.P_Winning_Star();
        FriesKit.Order(Engine)?.RecordSauce(FriesKit.PressedSpriteName());
        // Sauced fries are ready to eat: each stick can be eaten with a tap from now on.
        GameManager.Instance._G_Eat = 1;
    }
}
