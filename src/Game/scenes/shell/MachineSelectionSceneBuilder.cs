/*
 * Builds the machine choice scene: the idle hint, backdrop and sounds first, then the title
 * banner, the two machine cards, the chef and the home button. Each machine is a group placed off
 * screen that holds a card, and MachineCard makes that card a button with the machine's pictures
 * as its children. A tap runs Machine_Btn on the one Machine_Selection component with that
 * machine's number. The groups and cards are handed to that component only after both are built.
 */
using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Game.Components;
using PipKitchen.Game.Core;
using L = PipKitchen.Game.Scenes.Shell.KitchenLayout;
using PipKitchen.Game.Texts;

namespace PipKitchen.Game.Scenes.Shell;

/// <summary>
/// "1_Machine_Selection": the two meat machines bounce in from the sides on their cards; the child taps the
/// one to cook with (the hand-crank machine left, the push-button machine right). Confetti greets the scene.
/// </summary>
public static class MachineSelectionSceneBuilder
{
    public static void Build(GameEngine engine)
    {
        // The hint is given names, as the cards do not exist yet; the same two constants must name
        // the cards below.
        IdleHintKit.Add(engine, KitchenLayout.PushButtonMachine, KitchenLayout.HandCrankMachine);
        var canvas = Ui.Canvas(engine);
        var c = canvas.Transform;
        Ui.Backdrop(engine, c, "Bg_Kitchen_Blue");
        TouchSparkles.AddTo(engine, c);
        SoundManagerKit.Add(engine);

        var banner = Ui.Picture(engine, c, "Machine_Banner", "Level_Banner", new Vector2(0, 285), 0.85f);
        Ui.Label(engine, banner.Transform, "Machine_Title", GameTexts.Of(engine, "machine.title"), Vector2.Zero, new Vector2(380, 80), 46, Palette.Cream);

        var chooser = Ui.Group(engine, c, "Machine_Selection", Vector2.Zero);
        var selection = chooser.AddComponent<Machine_Selection>();

        // Each machine sits on a card that is its button; the cards start off screen.
        var crank = Ui.Group(engine, c, "Handle_Machine", new Vector2(-900, -10), new Vector2(380, 420));
        var crankCard = MachineCard(engine, crank.Transform, L.HandCrankMachine, () => selection.Machine_Btn(2));
        var crankBody = Ui.Picture(engine, crankCard, "Crank_Machine_Body", "Mincer_Body_Crank", new Vector2(0, 10), 1.05f);
        Ui.Picture(engine, crankBody.Transform, "Crank_Machine_Handle", "Mincer_Crank", new Vector2(95, -5), 0.9f);
        Ui.Picture(engine, crankCard, "Crank_Machine_Meat", "Meat_Piece_1", new Vector2(-10, 150), 0.6f);

        // At x 900 the 340-wide card begins at 730, past the 640 half-width of a 1280 picture.
        var push = Ui.Group(engine, c, "Btn_Machine", new Vector2(900, -10), new Vector2(380, 420));
        // The number tells the machines apart: 1 is the push-button one, 2 the hand-crank one,
        // whatever order they are built in.
        var pushCard = MachineCard(engine, push.Transform, L.PushButtonMachine, () => selection.Machine_Btn(1));
        Ui.Picture(engine, pushCard, "Push_Machine_Body", "Mincer_Body_Button", new Vector2(-10, 10), 1.0f);
        Ui.Picture(engine, pushCard, "Push_Machine_Button", "Mincer_Red_Button", new Vector2(118, -140), 0.6f);
        Ui.Picture(engine, pushCard, "Push_Machine_Meat", "Meat_Piece_2", new Vector2(-10, 170), 0.6f);

        selection.Handle_Machine = crank;
        selection.Btn_Machine = push;
        selection._Machine_Handle = crankCard.GameObject;
        selection._Machine_Btn = pushCard.GameObject;

        Ui.Picture(engine, c, "Chef_Pip", "Chef_Pip", new Vector2(40, -240), 0.5f).GameObject.AddComponent<FloatBob>();
        var home = engine.CreateObject("Home", c);
        var homeButton = home.AddComponent<Home_Btn>();
        Ui.PictureButton(engine, c, L.HomeButton, "Btn_Home", new Vector2(-560, 290), homeButton._Home_Btn_Selection, 0.8f, pulse: false);
    }

    private static Transform MachineCard(GameEngine engine, Transform parent, string name, Action onClick)
    {
        var button = Ui.PictureButton(engine, parent, name, "Popup_Frame_Small", Vector2.Zero, onClick);
        var rt = button.GameObject.RectTransform!;
        rt.SizeDelta = new Vector2(340, 400);
        // The button sits in a holder of its own, so both get the 340 × 400 size; otherwise the
        // holder would keep its earlier one.
        button.Transform.Parent!.GameObject.RectTransform!.SizeDelta = rt.SizeDelta;
        return button.Transform;
    }
}
