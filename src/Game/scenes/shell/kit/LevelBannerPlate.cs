using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Game.Core;
using PipKitchen.Game.Components;

namespace PipKitchen.Game.Scenes.Shell;

/// <summary>
/// The "Level_No_" banner of a topping table: the text on a ribbon plate, hidden (scale 0) until the table's
/// entrance grows it; the entrance doubles it, so it is drawn at half its shown size.
/// </summary>
public static class LevelBannerPlate
{
    public const string PlateName = "Level_No_Banner";
    private const float DrawnScale = 0.3f;

    public static (GameObject Plate, Text Text) Add(GameEngine engine, Transform canvas, Vector2 at)
    {
        var plate = Ui.Picture(engine, canvas, PlateName, "Level_Banner", at, DrawnScale).GameObject;
        var size = plate.RectTransform!.SizeDelta;
        var text = Ui.Label(engine, plate.Transform, "Level_No_Text", "", new Vector2(0, 2), size, 24, Palette.Cream);
        plate.Transform.LocalScale = new Vector3(0f, 0f, 1f);
        return (plate, text);
    }
}
