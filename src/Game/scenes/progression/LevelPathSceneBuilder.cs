/*
 * Builds the level map and fills the parallel arrays of one level_selection component, which
 * handles the presses. A single loop makes each level's button, padlock and price tag and stores
 * them under the same index, so entry i of every array describes the same level. The coin wallet
 * is added early, but its flying layer comes last so that coins draw over the map.
 */
using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Game.Components;
using PipKitchen.Game.Core;
using PipKitchen.Game.Scenes.Shell;
using L = PipKitchen.Game.Scenes.Progression.LevelSelectionLayout;
using PipKitchen.Game.Texts;

namespace PipKitchen.Game.Scenes.Progression;

/// <summary>
/// "levelSelection": the 20 levels of the level path on a map. Open levels are bright, the newest one glows and
/// carries its price tag until it is paid, locked ones wait under a padlock; the coin bar sits top left. When
/// every level is done, a trophy badge says so and every level can be played again.
/// </summary>
public static class LevelPathSceneBuilder
{
    public static void Build(GameEngine engine)
    {
        var canvas = Ui.Canvas(engine);
        var c = canvas.Transform;
        Ui.Backdrop(engine, c, "Bg_Level_Map");
        TouchSparkles.AddTo(engine, c);
        SoundManagerKit.Add(engine);

        var wallet = CoinBarKit.Add(engine, c);
        var screenObj = engine.CreateUIObject("Level_Selection_Screen", c);
        var screen = screenObj.AddComponent<level_selection>();
        var count = LevelTable.Count;
        screen.Level_To_Load = LevelPathLayout.Level_To_Load();
        screen.level_amount_val = LevelPathLayout.level_amount_val();
        // All of these arrays are sized from LevelTable.Count and filled in the loop below; none
        // may be left shorter than the others.
        screen.levels = new GameObject[count];
        screen.locks = new GameObject[count];
        screen.level_amount = new GameObject[count];
        screen.level_value = new Text[count];
        screen.level_image = new Sprite[count];
        screen.level_complete_Image = new Sprite[count];
        for (var i = 0; i < count; i++)
        {
            // The press handler needs its own copy: a lambda capturing i would see the loop's
            // final value, and every button would ask for level 20.
            var level = i;
            screen.level_image[i] = engine.Sprites.Get("Level_Button_New");
            screen.level_complete_Image[i] = engine.Sprites.Get("Level_Button");
            // Names and handlers use the zero-based index while the face shows i + 1. Index 7
            // shows 8 and sits in column 2 of row 1, at (0, 66).
            var button = LevelButtonKit.Add(engine, c, L.Level(i), i + 1, L.ButtonAt(i), () => screen.levle_selection(level));
            screen.levels[i] = button.GameObject;
            screen.locks[i] = LevelButtonKit.AddLock(engine, button.Transform, L.Lock(i));
            var tag = Ui.PictureButton(engine, button.Transform, L.PriceTag(i), "Price_Tag", new Vector2(0, -62), null, 0.62f, pulse: false);
            tag.OnClick.AddListener(() => screen.Detect_level_amount_func(0));
            Ui.Picture(engine, tag.Transform, "Tag_Coin", "Coin", new Vector2(-38, 0), 0.32f);
            screen.level_value[i] = Ui.Label(engine, tag.Transform, "Tag_Price", "0", new Vector2(14, 0), new Vector2(80, 36), 28, Palette.Outline);
            // PictureButton puts the button inside a holder, so the holder is stored and switched
            // off to hide the tag whole.
            screen.level_amount[i] = tag.Transform.Parent!.GameObject;
            screen.level_amount[i].SetActive(false);
        }
        var banner = Ui.Picture(engine, c, "Title_Banner", "Level_Banner", new Vector2(0, 298), 0.7f);
        Ui.Label(engine, banner.Transform, "Title", GameTexts.Of(engine, "levels.title"), new Vector2(0, 4), new Vector2(360, 60), 44, Palette.Cream);
        screen.Finished_Badge = LevelButtonKit.FinishedBadge(engine, c, GameTexts.Of(engine, "levels.done"));

        Ui.PictureButton(engine, c, L.HomeButton, "Btn_Home", new Vector2(-575, -230), () => engine.Scenes.Load(SceneNames.MainMenu), 0.55f, pulse: false);
        // Kept last so the layer is the canvas's top child; anything added to the canvas after it
        // would cover the flying coins.
        CoinBarKit.AddFlyingLayer(engine, c, wallet);
    }
}
