using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Game.Components;
using PipKitchen.Game.Promo;
using L = PipKitchen.Game.Scenes.Promo.PromoLayout;
using PipKitchen.Game.Texts;

namespace PipKitchen.Game.Scenes.Promo;

/// <summary>
/// The splash's share of the animated promotion: the cache-only loader and the bar it fills, one share
/// per decoded GIF. The splash's own timer opens the menu, so the loader has no scene of its own to open.
/// </summary>
public static class SplashPromoKit
{
    public static GifCrossPromotionHandler_ZUN Add(GameEngine engine, Transform canvas)
    {
        var bar = Ui.Group(engine, canvas, "Splash_Bar", new Vector2(0, -240), new Vector2(700, 60));
        Ui.Picture(engine, bar.Transform, "Splash_Bar_Frame", "Progress_Bar_Frame", Vector2.Zero, 0.6f);
        var fill = Ui.Picture(engine, bar.Transform, L.SplashBar, "Progress_Bar_Fill", Vector2.Zero, 0.6f);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        var percent = Ui.Label(engine, bar.Transform, L.SplashPercent, GameTexts.Of(engine).Format("percent", "0"), new Vector2(0, 2), new Vector2(200, 36), 24, Palette.Outline);

        var loader = engine.CreateObject(L.SplashGifLoader, canvas);
        var handler = loader.AddComponent<GifCrossPromotionHandler_ZUN>();
        handler.SplashLoadCrossPromotion = true;
        handler.m_gifPlayer = loader.AddComponent<GifPlayer>();
        handler.splashSlider = fill;
        handler.sliderText = percent;
        handler.SceneName = "";
        return handler;
    }
}
