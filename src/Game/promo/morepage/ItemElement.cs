using PipKitchen.Engine;

namespace Orvel.MoreAppsPage;

/// <summary>One app of the built-in list: its picture, name and store identifier.</summary>
public sealed class ItemElement
{
    public Sprite? AppIcon;
    public string AppName = "";
    public string AppId = "";
}
