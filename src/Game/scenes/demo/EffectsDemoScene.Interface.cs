/*
 * Builds the canvas pieces of the demo: a paged list with dots and arrow buttons, the bars, a
 * counter, a pop-in panel and a waving chef. Interface runs the builders and hands what they
 * return, all but the paged list, to DemoLoop.Replays. DemoLoop switches those objects off, waits
 * a frame and switches them on again, so a builder has to return the object that should be
 * switched, which is not always the one that is seen. Rect and Image create, place and size the
 * canvas objects for the rest.
 */
using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Game.Components;

namespace PipKitchen.Game.Scenes.Demo;

// The right of the demo, on the canvas: the paged list, the fills, the counter, the pop-in and the animation.
public static partial class EffectsDemoScene
{
    public const string PagedListName = "Demo_Pages";
    public const string NextPageButton = "Demo_Next_Page";
    public const string PreviousPageButton = "Demo_Previous_Page";
    /// <summary>
    /// One entry makes one page and one dot, so the two counts stay equal.
    /// </summary>
    private static readonly string[] PageSprites = ["Mode_Burger", "Mode_Kitchen", "Mode_Play"];

    private static void Interface(GameEngine engine, Transform canvas, DemoLoop loop)
    {
        PagedList(engine, canvas);
        // Each entry is a fill and not its frame, so the frame stays on screen while DemoLoop has
        // the fill switched off. The rows step down by 45: -10, -55, -100, then -145 inside Wipe.
        var bars = new[]
        {
            Bar(engine, canvas, "Fill_Up", -10f, 1f).AddComponent<FillUp>().GameObject,
            Bar(engine, canvas, "Fill_Up_Fast", -55f, 1f).AddComponent<FillUpFast>().GameObject,
            Bar(engine, canvas, "Fill_Down", -100f, 1f).AddComponent<FillDown>().GameObject,
            Wipe(engine, canvas),
        };
        loop.Replays.AddRange(bars);
        loop.Replays.Add(Counter(engine, canvas));
        loop.Replays.Add(PopIn(engine, canvas));
        loop.Replays.Add(Waving(engine, canvas));
    }

    private static void PagedList(GameEngine engine, Transform canvas)
    {
        var view = Rect(engine, canvas, PagedListName, new Vector2(440f, 215f), new Vector2(260f, 200f));
        view.AddComponent<Image>().Color = new Color(1f, 0.96f, 0.86f, 0.6f);
        var content = Rect(engine, view.Transform, "Content", Vector2.Zero, new Vector2(260f, 200f));
        foreach (var sprite in PageSprites)
        {
            // PageWindow walks from the content to each page and then to the page's direct
            // children, and fades the images it finds there. The picture therefore hangs under a
            // bare page object; an image on the page itself would not fade.
            var page = Rect(engine, content.Transform, "Page_" + sprite, Vector2.Zero, new Vector2(260f, 200f));
            Image(engine, page.Transform, sprite + "_Picture", sprite, Vector2.Zero, 0.6f);
        }
        var scroll = view.AddComponent<ScrollView>();
        scroll.content = content.RectTransform;
        // Has to share an object with the ScrollView, because PageWindow looks for it there in
        // Start. In a viewport 260 wide, a page 130 from the middle gets alpha 1 - 130 / 260 * 1.6
        // = 0.2, and one 260 away is clamped to 0.
        view.AddComponent<PageWindow>();
        var icons = Rect(engine, canvas, "Page_Icons", new Vector2(440f, 95f), new Vector2(120f, 30f));
        // Three dots land at x -40, 0 and 40. The offsets are centred for three only: a fourth dot
        // would land at 80 and leave the row lopsided.
        for (var i = 0; i < PageSprites.Length; i++) Image(engine, icons.Transform, "Page_Icon_" + i, "Page_Dot", new Vector2(-40f + 40f * i, 0f), 0.6f);

        var snap = view.AddComponent<ScrollSnapRect>();
        snap.startingPage = 0;
        (snap.selectedPage, snap.unselectedPage) = (engine.Sprites.Get("Page_Dot_On"), engine.Sprites.Get("Page_Dot"));
        snap.pageSelectionIcons = icons.Transform;
        snap.prevButton = PageButton(engine, canvas, PreviousPageButton, "Arrow_Left", new Vector2(280f, 215f));
        snap.nextButton = PageButton(engine, canvas, NextPageButton, "Arrow_Right", new Vector2(600f, 215f));
        // The list opens on page 0, which has no page before it, so this goes together with
        // startingPage.
        snap.prevButton.Interactable = false;
    }

    private static Button PageButton(GameEngine engine, Transform canvas, string name, string sprite, Vector2 at)
    {
        var image = Image(engine, canvas, name, sprite, at, 0.5f);
        // The Image helper turns raycasts off, which suits decoration, but a button needs them to
        // be pressed.
        image.RaycastTarget = true;
        return image.GameObject.AddComponent<Button>();
    }

    /// <summary>A bar frame with its fill over the trough; the fill is returned.</summary>
    private static GameObject Bar(GameEngine engine, Transform canvas, string name, float y, float start)
    {
        var frame = Image(engine, canvas, name + "_Frame", "Progress_Bar_Frame", new Vector2(440f, y), 0.4f);
        // A child of the frame with the same 0.4. Image scales the size and not the transform, so
        // the fill is drawn at 0.4 and not at 0.4 * 0.4 = 0.16.
        var fill = Image(engine, frame.Transform, name, "Progress_Bar_Fill", Vector2.Zero, 0.4f);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = start;
        return fill.GameObject;
    }

    private static GameObject Wipe(GameEngine engine, Transform canvas)
    {
        var wipe = Bar(engine, canvas, "Wipe", -145f, 0f);
        // A child of the first strip, so switching the returned object off and on takes both
        // strips along.
        var under = Image(engine, wipe.Transform, "Wipe_Under", "Skill_Bar_Fill", new Vector2(0f, -16f), 0.3f);
        under.Type = ImageType.Filled;
        under.FillMethod = FillMethod.Horizontal;
        wipe.AddComponent<filAmountBothOrigen>();
        return wipe;
    }

    private static GameObject Counter(GameEngine engine, Transform canvas)
    {
        var o = Rect(engine, canvas, "Counter", new Vector2(330f, -225f), new Vector2(160f, 70f));
        var text = o.AddComponent<Text>();
        (text.FontSize, text.Alignment, text.Color) = (48f, TextAlign.MiddleCenter, Engine.Color.FromHex("#4a2c1a"));
        var count = o.AddComponent<TextEnable>();
        (count.startVal, count.endVal, count.i_wait) = (3, 100, 3f);
        return o;
    }

    private static GameObject PopIn(GameEngine engine, Transform canvas)
    {
        // The 0.22 goes into the panel's size, which leaves the transform's own scale free for
        // TweenScaleHelper.
        var panel = Image(engine, canvas, "Pop_In", "Popup_Frame_Small", new Vector2(470f, -300f), 0.22f);
        var pop = panel.GameObject.AddComponent<TweenScaleHelper>();
        (pop.toTransform, pop.time, pop.EaseType) = (TweenScaleHelper.ScaleWay.FromSmall, 0.6f, Ease.OutBack);
        return panel.GameObject;
    }

    private static GameObject Waving(GameEngine engine, Transform canvas)
    {
        var chef = Image(engine, canvas, "Waving_Chef", "Chef_Pip", new Vector2(590f, -250f), 0.3f);
        var animator = chef.GameObject.AddComponent<Animator>();
        // Swings from -8 to 8 degrees in half a second and back by the full second. The first and
        // last keys match, so the loop has no jump.
        animator.AddClip(new AnimationClip("Wave", 1f, loop: true).RotationZ("", (0f, -8f), (0.5f, 8f), (1f, -8f)));
        animator.Enabled = false;
        // This empty holder is what gets replayed, so Anim_Script is switched off and on while the
        // chef stays on screen.
        var holder = Rect(engine, canvas, "Wave_Starter", Vector2.Zero, Vector2.Zero);
        holder.AddComponent<Anim_Script>().Anim_Obj = chef.GameObject;
        return holder;
    }

    private static GameObject Rect(GameEngine engine, Transform parent, string name, Vector2 at, Vector2 size)
    {
        var o = engine.CreateUIObject(name, parent);
        o.RectTransform!.SizeDelta = size;
        o.RectTransform.AnchoredPosition = at;
        return o;
    }

    private static Image Image(GameEngine engine, Transform parent, string name, string sprite, Vector2 at, float scale)
    {
        // The size starts at zero because it is known only once the sprite is there: a 200 by 100
        // sprite at scale 0.5 ends up 100 by 50.
        var o = Rect(engine, parent, name, at, Vector2.Zero);
        var image = o.AddComponent<Image>();
        image.Sprite = engine.Sprites.Get(sprite);
        image.RaycastTarget = false;
        o.RectTransform!.SizeDelta = new Vector2(image.Sprite.Width, image.Sprite.Height) * scale;
        return image;
    }
}
