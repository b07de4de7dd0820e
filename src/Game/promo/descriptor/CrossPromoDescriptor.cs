namespace PipKitchen.Game.Promo;

/// <summary>
/// A parsed promotion descriptor. Picture number i always belongs to <see cref="Items"/>[i], so the
/// cache files follow the kept items, not the downloaded list.
/// </summary>
public class CrossPromoDescriptor
{
    public int Version;
    public List<AppItem> Items = new();

    public int AppsCount => Items.Count;
}

/// <summary>The more-apps page's descriptor: the same shape.</summary>
public sealed class MoreAppsDescriptor : CrossPromoDescriptor
{
}
