namespace PipKitchen.Game.Scenes.Shell;

/// <summary>Names of the loading panel's objects, shared by its builder and the built-in player.</summary>
public static class LoadingPanelLayout
{
    public const string Panel = "Loading_Panel";
    public const string TapToContinue = "Tap_To_Continue";
    public const string Loading = "Loading";
    public const string Bar = "Loading_Bar_Fill";
    public const string Percent = "Loading_Percent";
}
