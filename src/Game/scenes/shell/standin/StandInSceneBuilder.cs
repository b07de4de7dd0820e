using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Game.Core;
using PipKitchen.Game.Components;

namespace PipKitchen.Game.Scenes.Shell;

/// <summary>
/// TEMPORARY stand-in for a scene whose own builder is still being written: its backdrop, its title,
/// Chef Pip and a home button, so every scene of the map can be opened. Each scene's developer points the
/// scene catalogue at the real builder and this one goes.
/// </summary>
public static class StandInSceneBuilder
{
    public static SceneBuilder For(string title, string backdrop) => engine => Build(engine, title, backdrop);

    public static void Build(GameEngine engine, string title, string backdrop)
    {
        var canvas = Ui.Canvas(engine);
        var c = canvas.Transform;
        Ui.Backdrop(engine, c, backdrop);
        TouchSparkles.AddTo(engine, c);
        SoundManagerKit.Add(engine);
        canvas.AddComponent<StandInScene>();

        var banner = Ui.Picture(engine, c, "StandIn_Banner", "Level_Banner", new Vector2(0, 240), 1f);
        Ui.Label(engine, banner.Transform, "StandIn_Title", title, Vector2.Zero, new Vector2(420, 90), 50, Palette.Cream);
        Ui.Picture(engine, c, "Chef_Pip", "Chef_Pip", new Vector2(0, -40), 0.9f).GameObject.AddComponent<FloatBob>();
        Ui.Label(engine, c, "StandIn_Note", "Chef Pip is getting this kitchen ready!", new Vector2(0, -250), new Vector2(900, 60), 40, Palette.Outline);

        var home = engine.CreateObject("Home", c);
        var homeButton = home.AddComponent<Home_Btn>();
        Ui.PictureButton(engine, c, StandInScene.HomeButtonName, "Btn_Home", new Vector2(-560, 290), homeButton._Home_Btn_Selection, 0.9f);
    }
}
