using System.Globalization;
using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Game.Components;

namespace PipKitchen.Game.Scenes.Progression;

/// <summary>The pieces both level selections are made of: a numbered level button, its padlock, the finished badge.</summary>
public static class LevelButtonKit
{
    /// <summary>A level button, locked-looking and not pressable until the screen opens it.</summary>
    public static Button Add(GameEngine engine, Transform parent, string name, int number, Vector2 at, Action onClick)
    {
        var button = Ui.PictureButton(engine, parent, name, "Level_Button_Locked", at, onClick, 0.82f, pulse: false);
        button.Transition = ButtonTransition.Scale;
        button.Interactable = false;
        Ui.Label(engine, button.Transform, "Number", number.ToString(CultureInfo.InvariantCulture), new Vector2(0, 2), new Vector2(70, 60), 44, Palette.Outline);
        return button;
    }

    public static GameObject AddLock(GameEngine engine, Transform button, string name)
    {
        var padlock = Ui.Picture(engine, button, name, "Lock", new Vector2(34, 30), 0.42f).GameObject;
        return padlock;
    }

    /// <summary>The trophy that comes up once every level is finished (hidden until then).</summary>
    public static GameObject FinishedBadge(GameEngine engine, Transform canvas, string words)
    {
        // It sits over the screen's title, which it replaces.
        var badge = Ui.Group(engine, canvas, LevelSelectionLayout.FinishedBadge, new Vector2(0, 296), new Vector2(600, 100));
        badge.AddComponent<IdlePulse>().Amount = 0.05f;
        Ui.Picture(engine, badge.Transform, "Badge_Banner", "Level_Banner", Vector2.Zero, 0.75f);
        Ui.Picture(engine, badge.Transform, "Badge_Star_Left", "Star", new Vector2(-200, 8), 0.55f);
        Ui.Picture(engine, badge.Transform, "Badge_Star_Right", "Star", new Vector2(200, 8), 0.55f);
        Ui.Label(engine, badge.Transform, "Badge_Text", words, new Vector2(0, 4), new Vector2(300, 60), 38, Palette.Cream);
        badge.SetActive(false);
        return badge;
    }
}
