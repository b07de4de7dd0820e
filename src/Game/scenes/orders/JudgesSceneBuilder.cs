/*
 * Puts together the judging stage and hands its pieces to two components on one object:
 * Judges_Scene_Main gets the poses, mouths, boards and star pop-up, No_Count gets the score texts
 * and the cheering sounds. Judge builds a figure and returns its switchable parts, which Build
 * spreads over the matching fields by their place in Figures. Anything that belongs to a later
 * moment starts hidden: poses and pop-up inactive, boards at scale zero, the star button beyond
 * the right edge. The running of the show is left to those components.
 */
using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Game.Components;
using PipKitchen.Game.Core;
using PipKitchen.Game.Orders;
using PipKitchen.Game.Scenes.Shell;
using L = PipKitchen.Game.Scenes.Orders.OrderLayout;
using R = PipKitchen.Game.Scenes.Orders.OrderRecordKit;
using PipKitchen.Game.Texts;

namespace PipKitchen.Game.Scenes.Orders;

/// <summary>
/// "Judges_Scene": on the stage five judges sit behind a long table with the dish in the middle. They taste it,
/// hold up their score boards and smile or look sad; then a star button slides in and opens the star pop-up.
/// </summary>
public static class JudgesSceneBuilder
{
    private const string Layer = "Items";

    /// <summary>
    /// X does more than place the judge: its sign also decides on which side the hand appears and
    /// how it tilts.
    /// </summary>
    private readonly record struct Figure(string Name, string Sprite, float X, float Y);

    /// <summary>
    /// The order matters, because Build reads the results by index: 0 and 1 are the left pair, 2
    /// and 3 the right pair, 4 the judge in the centre. Reordering the rows would wire poses and
    /// mouths to the wrong judge.
    /// </summary>
    private static readonly Figure[] Figures =
    [
        new("1a", "Judge_1a", -4.9f, 0.55f),
        new("1b", "Judge_1b", -2.75f, 0.55f),
        new("2a", "Judge_2a", 2.75f, 0.55f),
        new("2b", "Judge_2b", 4.9f, 0.55f),
        new("3", "Judge_3", 0f, 0.95f),
    ];

    public static void Build(GameEngine engine)
    {
        var back = Ui.Canvas(engine, "Back_Canvas", 0, "Background");
        Ui.Backdrop(engine, back.Transform, "Bg_Stage");
        // Above the carried dish, which draws on the same layer with its table orders.
        var canvas = Ui.Canvas(engine, "Judges_Canvas", 100, "Front");
        var c = canvas.Transform;
        TouchSparkles.AddTo(engine, c);
        // Kept in a variable because the star button's listeners at the end call into it.
        var sounds = SoundManagerKit.Add(engine);

        var show = engine.CreateObject("Judges_Scene_Main");
        var main = show.AddComponent<Judges_Scene_Main>();
        // Shares the object with the main component but has its own job: it receives the marks
        // texts of the boards, while the boards themselves go to main.
        var score = show.AddComponent<No_Count>();
        score.Timer_s = R.Source(engine, show.Transform, "Timer_s", "coin_count");
        score.good = R.Source(engine, show.Transform, "good", "cheer_1");
        score.better = R.Source(engine, show.Transform, "better", "cheer_4");
        score.best = R.Source(engine, show.Transform, "best", "applause");
        var voice = R.Source(engine, show.Transform, "Vo_Judges", "vo_judges");
        // Starts the voice with the scene, so no other code here has to trigger it.
        voice.PlayOnAwake = true;

        var parts = new FigureParts[Figures.Length];
        for (var i = 0; i < Figures.Length; i++) parts[i] = Judge(engine, Figures[i]);
        // Order 30 lies above the figures' 10 to 14, so the table hides the lower part of the
        // judges and they seem to sit behind it.
        R.Sprite(engine, null, "Judges_Table", "Judges_Table", new Vector2(0f, -1.45f), 30, 1f, Layer);
        (main.Ch_1a_Eat_Anim, main.Ch_1b_Eat_Anim, main.Ch_2a_Eat_Anim, main.Ch_2b_Eat_Anim, main.Ch_3_Eat_Anim) = (parts[0].Eat, parts[1].Eat, parts[2].Eat, parts[3].Eat, parts[4].Eat);
        (main.Ch_1a_Hand, main.Ch_1b_Hand, main.Ch_2a_Hand, main.Ch_2b_Hand, main.Ch_3_Hand) = (parts[0].Hand, parts[1].Hand, parts[2].Hand, parts[3].Hand, parts[4].Hand);
        (main.Ch_1a_Happy_Lip, main.Ch_1b_Happy_Lip, main.Ch_2a_Happy_Lip, main.Ch_2b_Happy_Lip, main.Ch_3_Happy_Lip) = (parts[0].Happy, parts[1].Happy, parts[2].Happy, parts[3].Happy, parts[4].Happy);
        (main.Ch_1a_Sad_Lip, main.Ch_1b_Sad_Lip, main.Ch_2a_Sad_Lip, main.Ch_2b_Sad_Lip, main.Ch_3_Sad_Lip) = (parts[0].Sad, parts[1].Sad, parts[2].Sad, parts[3].Sad, parts[4].Sad);
        (main.Ch_1a_Normal_Lip, main.Ch_1b_Normal_Lip, main.Ch_2a_Normal_Lip, main.Ch_2b_Normal_Lip, main.Ch_3_Normal_Lip) = (parts[0].Normal, parts[1].Normal, parts[2].Normal, parts[3].Normal, parts[4].Normal);
        // Hung under the centre judge's eating pose, which is inactive at first. Together with
        // PlayOnAwake and Loop this ties the chewing sound to that pose: it starts when the pose
        // is shown and needs no call of its own. One source serves the whole row, so five copies
        // do not pile up.
        var chew = R.Source(engine, parts[4].Eat.Transform, "Chew_s", "chew_1");
        chew.Loop = true;
        chew.PlayOnAwake = true;

        (main.Ch_1_Points_Board, score.Marks_Text_Ch_1) = Board(engine, c, "Ch_1_Points_Board", new Vector2(-382, 262));
        (main.Ch_2_Points_Board, score.Marks_Text_Ch_2) = Board(engine, c, "Ch_2_Points_Board", new Vector2(382, 262));
        (main.Ch_3_Points_Board, score.Marks_Text_Ch_3) = Board(engine, c, "Ch_3_Points_Board", new Vector2(175, 285));

        // Created without a click action; the handlers are added below, once the pop-up they lead
        // to has been built and given to main.
        var starButton = Ui.PictureButton(engine, c, L.StarButton, "Btn_Stars", Vector2.Zero, null, 0.8f);
        var holder = starButton.Transform.Parent!.GameObject;
        AnchorRight(holder, -150f);
        main.Star_Pop_Btn = holder;
        main.Star_Pop_Up = StarPopUp(engine, c);
        // Three listeners share one press: main's pop-up handler and two calls on the sound
        // manager.
        starButton.OnClick.AddListener(main.Show_Star_Pop_Up_F);
        starButton.OnClick.AddListener(sounds.New_P_Confetty);
        starButton.OnClick.AddListener(sounds.Celebration_s);
    }

    /// <summary>
    /// Carries the five objects of a judge that get switched during the show; the body is left out
    /// because nothing in Build needs it again.
    /// </summary>
    private readonly record struct FigureParts(GameObject Eat, GameObject Hand, GameObject Happy, GameObject Sad, GameObject Normal);

    /// <summary>One judge: the body, three mouths (neutral shown), the eating pose and the hand that will hold the board.</summary>
    private static FigureParts Judge(GameEngine engine, Figure f)
    {
        // The parts below are children of a body scaled to 0.75, so their offsets shrink with it:
        // the hand's 1.15 comes out as about 0.86 in the scene.
        var body = R.Sprite(engine, null, "Ch_" + f.Name, f.Sprite, new Vector2(f.X, f.Y), 10, 0.75f, Layer);
        var t = body.Transform;
        // The three mouths share order 12 and nearly the same spot, so just one may be active at a
        // time. The chewing mouth at 13 covers whichever is showing, and fork and hand at 14 pass
        // in front of it.
        var normal = R.Sprite(engine, t, "Ch_" + f.Name + "_Normal_Lip", "Mouth_Normal", new Vector2(0f, -0.05f), 12, 1f, Layer);
        var happy = R.Sprite(engine, t, "Ch_" + f.Name + "_Happy_Lip", "Mouth_Happy", new Vector2(0f, -0.07f), 12, 1f, Layer);
        var sad = R.Sprite(engine, t, "Ch_" + f.Name + "_Sad_Lip", "Mouth_Sad", new Vector2(0f, -0.1f), 12, 1f, Layer);
        happy.SetActive(false);
        sad.SetActive(false);

        // A parent for fork and chewing mouth, so that a single SetActive shows or hides the whole
        // pose.
        var eat = engine.CreateObject("Ch_" + f.Name + "_Eat_Anim", t);
        R.Sprite(engine, eat.Transform, "Fork", "Judge_Fork", new Vector2(0.75f, -1.1f), 14, 1f, Layer);
        R.Sprite(engine, eat.Transform, "Chew", "Mouth_Chew", new Vector2(0f, -0.05f), 13, 0.9f, Layer);
        var animator = eat.AddComponent<Animator>();
        // The tracks find their targets by child name, so "Fork" and "Chew" must match the sprites
        // above. First and last keys are equal, which lets the 0.8 second loop repeat without a
        // jump: the fork reaches the mouth at 0.35 and is back at 0.8, while the mouth squashes
        // twice, at 0.2 and 0.6.
        animator.Clip = new AnimationClip("Eat", 0.8f, loop: true)
            .Position("Fork", (0f, new Vector3(0.75f, -1.1f, 0f)), (0.35f, new Vector3(0.35f, -0.3f, 0f)), (0.8f, new Vector3(0.75f, -1.1f, 0f)))
            .Scale("Chew", (0f, new Vector3(0.9f, 0.9f, 1f)), (0.2f, new Vector3(1.1f, 0.6f, 1f)), (0.4f, new Vector3(0.9f, 0.9f, 1f)), (0.6f, new Vector3(1.1f, 0.6f, 1f)), (0.8f, new Vector3(0.9f, 0.9f, 1f)));
        eat.SetActive(false);

        // Judges left of the middle get the hand on their right side on screen, towards the
        // centre, and the judges on the right get the mirror image. For 1a, X is -4.9, so the hand
        // sits at +1.15 and tilts by -20 degrees.
        var hand = R.Sprite(engine, t, "Ch_" + f.Name + "_Hand", "Judge_Hand", new Vector2(f.X < 0f ? 1.15f : -1.15f, 1.2f), 14, 1f, Layer);
        hand.Transform.LocalEulerAngles = new Vector3(0f, 0f, f.X < 0f ? -20f : 20f);
        hand.SetActive(false);
        return new FigureParts(eat, hand, happy, sad, normal);
    }

    /// <summary>A score board with its number; it waits at scale 0 until the judges hold it up.</summary>
    private static (GameObject Board, Text Marks) Board(GameEngine engine, Transform canvas, string name, Vector2 at)
    {
        var board = Ui.Picture(engine, canvas, name, "Score_Board", at);
        var marks = Ui.Label(engine, board.Transform, name + "_Text", "", new Vector2(0, -6), new Vector2(540, 330), 190, Palette.Outline);
        // Scaling to zero hides the label along with the board, as it is a child, yet leaves both
        // active, so the text can be written before the board grows into view.
        board.Transform.LocalScale = Vector3.Zero;
        return (board.GameObject, marks);
    }

    /// <summary>
    /// Parks an object beyond the right edge, at height y from the middle. As the pivot is its
    /// right side, x 400 hides anything up to 400 wide; moving x to 0 brings it flush with the
    /// edge.
    /// </summary>
    private static void AnchorRight(GameObject obj, float y)
    {
        var rt = obj.RectTransform!;
        rt.AnchorMin = new Vector2(1f, 0.5f);
        rt.AnchorMax = new Vector2(1f, 0.5f);
        rt.Pivot = new Vector2(1f, 0.5f);
        rt.AnchoredPosition = new Vector2(400f, y);
    }

    /// <summary>The star pop-up: the judges' stars, and home or the next order.</summary>
    private static GameObject StarPopUp(GameEngine engine, Transform canvas)
    {
        var popUp = Ui.Group(engine, canvas, "Star_Pop_Up", Vector2.Zero, new Vector2(1280, 720));
        // Added first so that the frame, stars and buttons lie on top of the shade.
        var shade = ScreenCover.Add(engine, popUp.Transform, "Star_Shade", new Color(0.18f, 0.1f, 0.05f, 0.5f));
        Ui.Picture(engine, popUp.Transform, "Star_Frame", "Star_Pop_Frame", Vector2.Zero);
        var banner = Ui.Picture(engine, popUp.Transform, "Star_Banner", "Level_Banner", new Vector2(0, 235), 0.8f);
        Ui.Label(engine, banner.Transform, "Star_Title", GameTexts.Of(engine, "judges.title"), Vector2.Zero, new Vector2(420, 80), 42, Palette.Cream);
        // Gets both star sprites and the three images, so a star is changed by swapping its
        // picture. The images start out with the lit sprite.
        var stars = popUp.AddComponent<Judges_Stars>();
        stars.Lit = engine.Sprites.Get("Star");
        stars.Unlit = engine.Sprites.Get("Star_Empty");
        stars.Stars = new Image?[3];
        // Places the stars at x -170, 0 and 170; the middle one stands 30 higher and is drawn at
        // 1.2 times the size, which gives the row its arch.
        for (var i = 0; i < 3; i++)
            stars.Stars[i] = Ui.Picture(engine, popUp.Transform, "Judge_Star_" + i, "Star", new Vector2(-170 + 170 * i, i == 1 ? 70 : 40), i == 1 ? 1.2f : 1f);
        Ui.Label(engine, popUp.Transform, "Star_Words", GameTexts.Of(engine, "judges.thanks"), new Vector2(0, -70), new Vector2(560, 70), 46, Palette.Outline);
        // Lives on the pop-up itself and supplies the click handlers for both buttons, so it must
        // be added before they are made.
        var buttons = popUp.AddComponent<Judges_Star_Pop_Up>();
        Ui.PictureButton(engine, popUp.Transform, L.StarHomeButton, "Btn_Home", new Vector2(-140, -170), buttons.Home_Btn, 0.75f, pulse: false);
        Ui.PictureButton(engine, popUp.Transform, L.StarNextButton, "Btn_Next", new Vector2(140, -170), buttons.Continue_Btn, 0.75f);
        // Hidden once complete; Build passes the returned object to main as Star_Pop_Up, which is
        // how it can be shown later.
        popUp.SetActive(false);
        return popUp;
    }
}
