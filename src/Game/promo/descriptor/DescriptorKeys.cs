namespace PipKitchen.Game.Promo;

/// <summary>The keys of a promotion descriptor.</summary>
public static class DescriptorKeys
{
    public const string KEY_APPLIST = "AppsList";
    public const string KEY_ANDROID = "-Android";
    public const string KEY_IOS = "-iOS";
    public const string Version = "Version";
    public const string AppTitle = "AppTitle";
    public const string IconUrl = "IconUrl";
    public const string Id = "Id";

    /// <summary>The list the game reads: "AppsList-Android".</summary>
    public const string AppsList = KEY_APPLIST + KEY_ANDROID;
}
