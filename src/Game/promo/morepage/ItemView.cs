using PipKitchen.Engine;
using PipKitchen.Game.Promo;

namespace Orvel.MoreAppsPage;

/// <summary>One entry of the more-apps list. A downloaded picture is freed with its entry.</summary>
public sealed class ItemView : Behaviour
{
    public Image? icon;
    public RawImage? picture;
    public Text? appName;
    public Button? btn;

    internal PromoSprite? ownedPicture;

    protected override void OnDestroy()
    {
        PromoPictures.Release(Engine, ownedPicture);
        ownedPicture = null;
    }
}
