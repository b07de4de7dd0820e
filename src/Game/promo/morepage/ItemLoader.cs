using PipKitchen.Engine;

namespace Orvel.MoreAppsPage;

/// <summary>The more-apps page's built-in list, shown before (or instead of) a downloaded one.</summary>
public sealed class ItemLoader : Behaviour
{
    public List<ItemElement> AndroidApps = new();

    /// <summary>Kept for the designer; the game shows the list above on every platform.</summary>
    public List<ItemElement> IosApps = new();
}
