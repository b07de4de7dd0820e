using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Game.Components;
using PipKitchen.Game.Promo;
using L = PipKitchen.Game.Scenes.Promo.PromoLayout;

namespace PipKitchen.Game.Scenes.Promo;

/// <summary>
/// The loading panel's promotions: on the left one of the maker's apps with its store buttons, on the
/// right an animated one that changes every 20 s (the studio logo when there is none). Both stay hidden
/// until they have something to show.
/// </summary>
public static class LoadingPromoKit
{
    public static void Add(GameEngine engine, Transform panel)
    {
        var self = Ui.Group(engine, panel, L.LoadingSelfPromo, new Vector2(-440, 60), new Vector2(260, 300));
        var image = PromoKit.FramedPicture(engine, self.Transform, L.LoadingSelfImage, Vector2.Zero, 200f);
        var ok = image.GameObject.AddComponent<Button>();
        var play = PromoKit.SmallButton(engine, image.Transform, "Self_Promo_Play_Btn", "Btn_Play", new Vector2(0, -150), null, 0.5f);
        var selfHandler = self.AddComponent<SelfCrossPromotionHandler>();
        selfHandler.PromoImage = image;
        selfHandler.PlayBtn = play;
        selfHandler.OkBtn = ok;
        selfHandler.PromoWindow = self;
        selfHandler.logOn = true;

        var gif = Ui.Group(engine, panel, L.LoadingGifPromo, new Vector2(440, 60), new Vector2(260, 300));
        var logo = Ui.Picture(engine, gif.Transform, L.GifLogo, "Logo_Studio", Vector2.Zero, 0.35f).GameObject;
        logo.SetActive(false);
        var loading = Ui.Picture(engine, gif.Transform, L.GifLoading, "Star", new Vector2(0, 0), 0.6f).GameObject;
        loading.AddComponent<IdlePulse>();
        var animation = PromoKit.FramedPicture(engine, gif.Transform, L.GifPromoImage, Vector2.Zero, 200f);
        var player = animation.GameObject.AddComponent<GifPlayer>();
        player.target = animation;
        var tap = animation.GameObject.AddComponent<Button>();
        var gifHandler = gif.AddComponent<GifCrossPromotionHandler_ZUN>();
        gifHandler.m_gifPlayer = player;
        gifHandler.PromoImage = animation.GameObject;
        gifHandler.PlayBtn = tap;
        gifHandler.GameLogo = logo;
        gifHandler.LoadingGif = loading;
    }
}
