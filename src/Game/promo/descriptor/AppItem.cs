namespace PipKitchen.Game.Promo;

/// <summary>One promoted app of a descriptor: its title, its picture's address and its store identifier.</summary>
public sealed class AppItem
{
    public string AppTitle = "";
    public string IconUrl = "";
    public string Id = "";
}
