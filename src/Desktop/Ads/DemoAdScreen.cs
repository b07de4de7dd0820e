using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Game.Ads;
using PipKitchen.Game.Components;
using PipKitchen.Game.Platform.Ads;
using PipKitchen.Game.Texts;

namespace PipKitchen.Desktop.Ads;

/// <summary>
/// The pieces of the demo ad overlay: a dimmed full screen that takes every press, a house-ad panel or a
/// "video" screen with a progress bar, the "Ad" label, the close and skip buttons, and the banner strip.
/// </summary>
public sealed class DemoAdScreen
{
    private static readonly Color Dim = new(0.16f, 0.09f, 0.05f, 0.86f);

    public required GameObject Screen { get; init; }
    public required GameObject House { get; init; }
    public required GameObject Video { get; init; }
    public required Image HousePicture { get; init; }
    public required Image VideoPicture { get; init; }
    public required Text Title { get; init; }
    public required Text Line { get; init; }
    public required Text VideoLine { get; init; }
    public required Image Progress { get; init; }
    public required Transform Sunburst { get; init; }
    public required GameObject CloseButton { get; init; }
    public required Text Countdown { get; init; }
    public required GameObject SkipButton { get; init; }
    public required GameObject Banner { get; init; }

    /// <summary>Laid over the banner while a scene's panel is open: the panel's cover dims all beneath it, and the strip is beneath it too.</summary>
    public required Image BannerShade { get; init; }

    internal static DemoAdStage Build(GameEngine engine)
    {
        var root = Ui.Canvas(engine, DemoAdStage.ObjectName, 0, DemoAdStage.Layer);
        var stage = root.AddComponent<DemoAdStage>();
        // The banner comes first so that a full-screen ad covers it.
        var banner = Ui.Group(engine, root.Transform, "Demo_Banner", Vector2.Zero, new Vector2(520, 70));
        Ui.Picture(engine, banner.Transform, "Demo_Banner_Strip", "Ad_Banner_Strip", Vector2.Zero);
        Ui.Label(engine, banner.Transform, "Demo_Banner_Text", GameTexts.Of(engine, HouseAds.BannerKey), new Vector2(26, 0), new Vector2(440, 60), 22, Palette.Outline);
        // The strip's own outline in the cover's shade, so the dim stops at its rounded edge as the cover's does around it.
        var bannerShade = Ui.Picture(engine, banner.Transform, "Demo_Banner_Shade", "Ad_Banner_Strip", Vector2.Zero, catchesPresses: true);
        bannerShade.Color = ScreenCover.Shade;
        bannerShade.GameObject.SetActive(false);
        var screen = Ui.Group(engine, root.Transform, "Demo_Ad_Screen", Vector2.Zero, new Vector2(1280, 720));
        // The back key closes an ad only once its close button shows, as a tap would.
        var cover = ScreenCover.Add(engine, screen.Transform, "Demo_Ad_Dim", Dim).GameObject.GetComponent<ScreenCoverLayer>()!;
        var sunburst = Ui.Picture(engine, screen.Transform, "Demo_Ad_Sunburst", "Ad_Sunburst", new Vector2(0, 10), 1.4f).Transform;

        var house = Ui.Group(engine, screen.Transform, "Demo_House", Vector2.Zero, new Vector2(900, 520));
        Ui.Picture(engine, house.Transform, "Demo_House_Panel", "Ad_House_Panel", new Vector2(0, -10));
        // The advertised mode hangs in a picture frame, still: a picture to look at, not a button to press.
        var housePicture = Ui.Picture(engine, house.Transform, "Demo_House_Mode", "Mode_Burger", new Vector2(0, -15), 0.7f);
        Ui.Picture(engine, house.Transform, "Demo_House_Frame", "Promo_Frame", new Vector2(0, -15), 0.7f * 300f / 240f);
        // Title and line sit on plates of their own, clear of the scenery drawn on the panel and inside its border.
        var title = PlatedLabel(engine, house.Transform, "Demo_House_Title", new Vector2(0, 238), new Vector2(720, 86), 50, Palette.Tomato);
        var line = PlatedLabel(engine, house.Transform, "Demo_House_Line", new Vector2(0, -212), new Vector2(760, 56), 30, Palette.Outline);

        var video = Ui.Group(engine, screen.Transform, "Demo_Video", Vector2.Zero, new Vector2(860, 500));
        Ui.Picture(engine, video.Transform, "Demo_Video_Screen", "Ad_Video_Screen", new Vector2(0, 40));
        var videoPicture = Ui.Picture(engine, video.Transform, "Demo_Video_Mode", "Mode_Kitchen", new Vector2(0, 60), 0.9f);
        Ui.Picture(engine, video.Transform, "Demo_Video_Star_1", "Ad_Star_Twinkle", new Vector2(-300, 170), 0.8f);
        Ui.Picture(engine, video.Transform, "Demo_Video_Star_2", "Ad_Star_Twinkle", new Vector2(310, -60), 0.6f);
        var videoLine = Ui.Label(engine, video.Transform, "Demo_Video_Line", "", new Vector2(0, 222), new Vector2(760, 50), 34, Palette.Outline);
        Ui.Picture(engine, video.Transform, "Demo_Video_Bar", "Progress_Bar_Frame", new Vector2(0, -265));
        var progress = Ui.Picture(engine, video.Transform, "Demo_Video_Progress", "Progress_Bar_Fill", new Vector2(0, -265));
        progress.Type = ImageType.Filled;
        progress.FillMethod = FillMethod.Horizontal;
        progress.FillAmount = 0f;

        var label = Ui.Picture(engine, screen.Transform, "Demo_Ad_Label", "Ad_Label", new Vector2(-560, 315));
        Ui.Label(engine, label.Transform, "Demo_Ad_Label_Text", GameTexts.Of(engine, "ad.label"), new Vector2(0, 2), new Vector2(120, 50), 30, Palette.Outline);
        Ui.Label(engine, screen.Transform, "Demo_Ad_Note", GameTexts.Of(engine, "ad.note"), new Vector2(-330, 315), new Vector2(320, 40), 22, Palette.Cream, TextAlign.MiddleLeft);

        var close = Ui.PictureButton(engine, screen.Transform, "Demo_Ad_Close", "Btn_Close", new Vector2(570, 300), stage.Close, 0.8f, pulse: false);
        cover.Close = () => { if (close.IsActiveAndEnabled) stage.Close(); };
        var countdown = Ui.Label(engine, screen.Transform, "Demo_Ad_Countdown", "", new Vector2(570, 300), new Vector2(100, 100), 50, Palette.Cream);
        var skip = Ui.PictureButton(engine, screen.Transform, "Demo_Ad_Skip", "Btn_Next", new Vector2(540, -265), stage.Skip, 0.6f, pulse: false);
        Ui.Label(engine, skip.Transform, "Demo_Ad_Skip_Text", GameTexts.Of(engine, "ad.skip"), new Vector2(0, -62), new Vector2(140, 40), 28, Palette.Cream);

        stage.View = new DemoAdScreen
        {
            Screen = screen, House = house, Video = video, HousePicture = housePicture, VideoPicture = videoPicture,
            Title = title, Line = line, VideoLine = videoLine, Progress = progress, Sunburst = sunburst,
            CloseButton = close.Transform.Parent!.GameObject, Countdown = countdown, SkipButton = skip.Transform.Parent!.GameObject,
            Banner = banner, BannerShade = bannerShade,
        };
        screen.SetActive(false);
        banner.SetActive(false);
        return stage;
    }

    private static Text PlatedLabel(GameEngine engine, Transform parent, string name, Vector2 at, Vector2 size, float fontSize, Color color)
    {
        var plate = Ui.Picture(engine, parent, name + "_Plate", "Label_Plate", at);
        plate.RectTransform!.SizeDelta = size;
        return Ui.Label(engine, plate.Transform, name, "", new Vector2(0, 2), size - new Vector2(30, 10), fontSize, color);
    }

    internal void ShowHouseAd(GameEngine engine, HouseAds.HouseAd ad)
    {
        House.SetActive(true);
        Video.SetActive(false);
        HousePicture.Sprite = engine.Sprites.Get(ad.Sprite);
        Title.Content = GameTexts.Of(engine, ad.TextKey + ".title");
        Line.Content = GameTexts.Of(engine, ad.TextKey + ".line");
    }

    internal void ShowVideo(GameEngine engine, HouseAds.HouseAd ad, bool rewarded)
    {
        House.SetActive(false);
        Video.SetActive(true);
        VideoPicture.Sprite = engine.Sprites.Get(ad.Sprite);
        VideoLine.Content = GameTexts.Of(engine, rewarded ? HouseAds.VideoKey : HouseAds.VideoNoRewardKey);
    }

    /// <summary>The cheerful motion of a shown ad: turning rays, and the video's bouncing picture.</summary>
    internal void Animate(float seconds)
    {
        Sunburst.LocalEulerAngles = new Vector3(0f, 0f, -seconds * (Sunburst.Engine.CalmMotion ? 8f : 24f));
        if (!Video.ActiveSelf) return;
        var bounce = 1f + 0.06f * MathF.Sin(seconds * 5f);
        var picture = VideoPicture.Transform;
        picture.LocalScale = new Vector3(bounce, bounce, 1f);
        picture.LocalEulerAngles = new Vector3(0f, 0f, 8f * MathF.Sin(seconds * 3f));
    }

    internal void PlaceBanner(AdmobAdPosition position, AdmobAdSize size)
    {
        var rect = Banner.RectTransform!;
        var x = position switch
        {
            AdmobAdPosition.TopLeft or AdmobAdPosition.BottomLeft => -370f,
            AdmobAdPosition.TopRight or AdmobAdPosition.BottomRight => 370f,
            _ => 0f,
        };
        // Inside the band the scenes keep free for it.
        var y = position == AdmobAdPosition.Center ? 0f : AdStripBand.StripCentreY(position);
        rect.AnchoredPosition = new Vector2(x, y);
        // The screen-wide size is drawn like the standard one: a stretched strip would squash its words.
        _ = size;
    }
}
