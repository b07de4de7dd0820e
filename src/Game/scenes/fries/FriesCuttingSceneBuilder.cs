using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Game.Scenes.Shell;
using PipKitchen.Game.Components;
using PipKitchen.Game.Core;
using PipKitchen.Game.Scenes.Burger;
using PipKitchen.Game.Stations.Fries;
using L = PipKitchen.Game.Scenes.Fries.FriesLayout;

namespace PipKitchen.Game.Scenes.Fries;

/// <summary>
/// "1_Fries_Making": a peeled potato on the cutting board, its seven outer slices to pull away, the block
/// under them with its cutting lines, pulled apart column by column, and the blue tray for the raw fries.
/// </summary>
public static class FriesCuttingSceneBuilder
{
    private static readonly Vector2 PotatoAt = new(-1.4f, -1.45f);
    private static readonly Vector2 TrayAt = new(4.25f, -2.45f);

    /// <summary>Each slice's box on the potato (centre and size, world units); every slice sprite spans the whole potato.</summary>
    private static readonly (Vector2 Centre, Vector2 Size)[] SliceBoxes =
    [
        (new(1.48f, 0f), new(0.6f, 1.12f)),
        (new(0.93f, 0.8f), new(1.32f, 0.61f)),
        (new(-0.07f, 0.96f), new(1.2f, 0.6f)),
        (new(-0.97f, 0.78f), new(1.25f, 0.6f)),
        (new(-1.48f, 0f), new(0.6f, 1.12f)),
        (new(-0.8f, -0.84f), new(1.5f, 0.68f)),
        (new(0.8f, -0.84f), new(1.5f, 0.68f)),
    ];

    /// <summary>The block after 0, 1 and 2 pieces: sprite, centre on the potato, and the box over the column pulled next.</summary>
    private static readonly (string Sprite, float X, float BoxX)[] Shapes =
    [
        ("Potato_Block_3", 0f, -0.8f),
        ("Potato_Block_2", 0.4f, 0f),
        ("Potato_Block_1", 0.8f, 0.8f),
    ];

    public static void Build(GameEngine engine)
    {
        IdleHintKit.Add(engine, L.NextButton, L.BlockPiece + 1, L.BlockPiece + 2, L.BlockPiece + 3, L.Slice + 1, L.Slice + 2, L.Slice + 3, L.Slice + 4, L.Slice + 5, L.Slice + 6, L.Slice + 7);
        var stage = StationKit.Open(engine, "Bg_Kitchen_Blue");
        FriesStationKit.HomeButton(stage, FriesStationKit.HomeBesideCoinBar);
        var main = engine.CreateObject("Fries_Making_Main").AddComponent<Fries_Making_Main>();
        main.Next_Btn = FriesStationKit.NextButton(stage, SceneNames.FriesFrying);
        main.Cut_Out_The_Potato = stage.Voice("Cut_Out_The_Potato");

        stage.Sprite("Cutting_Board", "Fries_Cutting_Board", PotatoAt + new Vector2(0f, -0.25f), 0.95f, 1);
        stage.Sprite(L.Tray, "Fries_Tray", TrayAt, 0.85f, 2);
        main.Simple_Fry_Trey = stage.Sprite("Simple_Fry_Trey", "Raw_Fries_On_Tray", TrayAt + new Vector2(0f, 0.12f), 0.8f, 3);
        main.Simple_Fry_Trey.SetActive(false);

        var potato = stage.Group(L.Potato, PotatoAt);
        var slice = stage.Sound("Cut_S", "slice");
        for (var i = 0; i < SliceBoxes.Length; i++) Slice(stage, potato.Transform, i, slice);
        Block(stage, main, potato.Transform);

        main.Simple_Fry = stage.Sprite("Simple_Fry", "Raw_Fries_Heap", PotatoAt + new Vector2(0f, 0.1f), 0.9f, 20);
        main.Simple_Fry.SetActive(false);
        main.Fries_Hand = stage.Hint("Fries_Hand", PotatoAt + new Vector2(-0.95f, 1.45f), visible: true);
        FriesStationKit.CoinBar(stage);
    }

    private static void Slice(StationKit stage, Transform potato, int i, Engine.Audio.AudioSource cut)
    {
        var (centre, size) = SliceBoxes[i];
        var obj = stage.Sprite(L.Slice + (i + 1), "Potato_Slice_" + (i + 1), Vector2.Zero, 1f, Fries_Making_Drag.FirstOrder, potato);
        StationKit.Box(obj, size: size, center: centre);
        var handle = obj.AddComponent<Fries_Making_Drag>();
        SliceCutting.Wire(handle);
        handle.Cut_S = cut;
        // Each slice tumbles as it falls off the board, some one way and some the other.
        var turn = i % 2 == 0 ? 220f : -220f;
        var tumble = obj.AddComponent<Animator>();
        tumble.Clip = new AnimationClip("Slice_Tumble", 2f).RotationZ("", (0f, 0f), (2f, turn));
        tumble.Enabled = false;
    }

    /// <summary>The block and its two smaller shapes, each a piece to pull; the last reveals nothing.</summary>
    private static void Block(StationKit stage, Fries_Making_Main main, Transform potato)
    {
        var chop = stage.Sound("Piece_Cut_S", "chop");
        var shapes = new GameObject[Shapes.Length + 1];
        for (var i = 0; i < Shapes.Length; i++)
        {
            var (sprite, x, boxX) = Shapes[i];
            var shape = stage.Sprite(L.BlockPiece + (i + 1), sprite, new Vector2(x, 0f), 1f, 3, potato);
            StationKit.Box(shape, enabled: false, size: new Vector2(0.9f, 1.6f), center: new Vector2(boxX - x, 0f));
            shape.SetActive(i == 0);
            shapes[i] = shape;
        }
        shapes[^1] = stage.Group("Potato_Gone", Vector2.Zero, potato);
        shapes[^1].SetActive(false);

        // Lines belong to the shape they are drawn on, so they go when it goes.
        main.Full_Shape_Potato = shapes[0];
        main.Line = CutLine(stage, shapes[0], LineAfter(0));
        var nextLines = new[] { CutLine(stage, shapes[1], LineAfter(1)), LastPieceHint(stage, shapes[2]), null };
        for (var i = 0; i < Shapes.Length; i++)
        {
            var piece = shapes[i].AddComponent<Fries_Making_Drag_Potato_Piece>();
            PieceCutting.Wire(piece);
            (piece.Next_Shape_Potato, piece.Next_Line, piece.Cut_S) = (shapes[i + 1], nextLines[i], chop);
            shapes[i].AddComponent<Potato_Btn>().Next_Potato_Shapes = shapes[i + 1];
        }
    }

    /// <summary>Where shape <paramref name="i"/> is cut: at the right edge of the column pulled next, in the shape's own units.</summary>
    private static float LineAfter(int i) => Shapes[i].BoxX + 0.4f - Shapes[i].X;

    private static GameObject CutLine(StationKit stage, GameObject shape, float x)
    {
        var line = stage.Sprite("Cut_Line", "Potato_Cut_Line", new Vector2(x, 0f), 1f, 6, shape.Transform);
        line.AddComponent<BlinkLine>();
        line.SetActive(false);
        return line;
    }

    private static GameObject LastPieceHint(StationKit stage, GameObject shape)
        => stage.Hint("Last_Piece_Indi", new Vector2(0f, 1.3f), visible: false, HintKind.Arrow, shape.Transform);
}
