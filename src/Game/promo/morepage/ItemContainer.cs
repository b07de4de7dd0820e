using PipKitchen.Engine;
using PipKitchen.Game.Promo;

namespace Orvel.MoreAppsPage;

/// <summary>What one entry of the list shows: a built-in sprite or a downloaded picture, a name and what a press does.</summary>
public sealed class ItemContainer
{
    public Sprite? sprite;
    public PromoSprite? picture;
    public string appName = "";
    public Action? btnAction;
}
