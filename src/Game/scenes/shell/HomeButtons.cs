using PipKitchen.Game.Scenes.Orders;

namespace PipKitchen.Game.Scenes.Shell;

/// <summary>The names a scene's way back to the menu goes by: the shell's home button, and the order scene's own.</summary>
public static class HomeButtons
{
    public const string Shell = "Home_Btn";

    public static IReadOnlyList<string> All { get; } = [Shell, OrderLayout.HomeButton];
}
