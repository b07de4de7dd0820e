using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Game.Components;
using PipKitchen.Game.Scenes.Shell;
using PipKitchen.Game.Stations.Meal;
using PipKitchen.Game.Texts;

namespace PipKitchen.Game.Scenes.Progression;

/// <summary>
/// "Final_Scene": the meal the child made, burger, fries and drink side by side on a party table, with
/// confetti, fireworks and applause. The home button clears the table and goes back to the menu.
/// </summary>
public static class FinalMealSceneBuilder
{
    public const string HomeButton = "Final_Home_Btn";

    public static void Build(GameEngine engine)
    {
        var back = Ui.Canvas(engine, "Backdrop_Canvas", 0, "Background").Transform;
        Ui.Backdrop(engine, back, "Bg_Celebration");
        Ui.Picture(engine, back, "Final_Table", "Final_Table", new Vector2(0, -215), 1.1f);
        var main = engine.CreateObject("Final_Scene_Main").AddComponent<Final_Scene_Main>();
        main.Stand_Ins = new GameObject[3];
        // The order must match main.Places, since one index picks the plate's spot, the picture
        // and the Stand_Ins entry.
        string[] standIns = ["Kitchen_Burger", "Kitchen_Fries", "Kitchen_Drink"];
        for (var i = 0; i < 3; i++)
        {
            // Places is scaled by 100 to get canvas units, so a place at x 1.5 puts its plate at
            // 150.
            var at = new Vector2(main.Places[i].X * 100f, main.Places[i].Y * 100f);
            Ui.Picture(engine, back, "Plate_" + (i + 1), "Final_Plate", at + new Vector2(0, -5), 1f);
            var standIn = Ui.Picture(engine, back, "Stand_In_" + (i + 1), standIns[i], at + new Vector2(0, 90), 0.65f).GameObject;
            standIn.SetActive(false);
            main.Stand_Ins[i] = standIn;
        }
        SoundManagerKit.Add(engine);

        var ui = Ui.Canvas(engine, "Canvas").Transform;
        TouchSparkles.AddTo(engine, ui);
        var banner = Ui.Picture(engine, ui, "Final_Banner", "Level_Banner", new Vector2(0, 270), 0.9f).GameObject;
        banner.AddComponent<IdlePulse>().Amount = 0.04f;
        Ui.Label(engine, banner.Transform, "Final_Title", GameTexts.Of(engine, "final.title"), new Vector2(0, 4), new Vector2(380, 80), 56, Palette.Cream);
        Ui.Picture(engine, ui, "Chef_Pip", "Chef_Pip", new Vector2(500, 140), 0.5f).GameObject.AddComponent<FloatBob>();
        Ui.PictureButton(engine, ui, HomeButton, "Btn_Home", new Vector2(-560, 290), main.Home_Btn, 0.8f);
    }
}
