/*
 * Keeps the object names in one place, so the code that creates an object and the code that later
 * finds it by name use the same text. MenuPanelsKit, for instance, builds the rate pop-up's close
 * button with RateClose and searches for it with the same constant.
 */
namespace PipKitchen.Game.Scenes.Promo;

/// <summary>Names of the promotion and app-panel objects, shared by their builders, the built-in player and tests.</summary>
public static class PromoLayout
{
    public const string ConsentPanel = "Privacy_Panel";
    public const string ConsentAccept = "Privacy_Accept_Btn";
    public const string ConsentPolicy = "Privacy_Policy_Btn";
    /// <summary>
    /// The group that takes over the menu's button holders; it is hidden when built, and the
    /// consent panel and the exit panel both refer to it.
    /// </summary>
    public const string AllButtons = "All_Btn";
    public const string AllPanel = "All_Panel";
    public const string RateHolder = "Rate_Us_Panel";
    public const string RatePopUp = "Rate_Pop_Up";
    public const string RateButton = "Rate_Pop_Up_Rate_Btn";
    public const string RateClose = "Rate_Pop_Up_Close_Btn";
    /// <summary>
    /// The outer group that carries the exit component; ExitPopUp is the card inside it, and each
    /// is hidden separately.
    /// </summary>
    public const string ExitHolder = "Exit_Panel";
    public const string ExitPopUp = "Exit_Panel_Pop_Up";
    public const string ExitYes = "Exit_Yes_Btn";
    public const string ExitNo = "Exit_No_Btn";
    public const string MenuButtons = "Main_Menu_Buttons";
    public const string ScreenshotSharer = "General_Script";
    /// <summary>
    /// Also a prefix: the modal's frame is named by adding "_Frame", and the page builder finds it
    /// by that joined name.
    /// </summary>
    public const string MoreAppsPage = "More_Apps_Page";
    public const string MoreAppsList = "More_Apps_List";
    public const string MoreAppsContent = "More_Apps_Content";
    public const string MoreAppsClose = "More_Apps_Close_Btn";
    public const string MoreAppsStore = "More_Apps_Store_Btn";
    public const string MoreAppsItem = "More_Apps_Item";
    public const string NativeSlot = "Native_Ad_Slot";
    public const string NativeImage = "Native_Ad_Image";
    public const string LoadingSelfPromo = "Loading_Self_Promo";
    public const string LoadingSelfImage = "Self_Promo_Image";
    public const string LoadingGifPromo = "Loading_Gif_Promo";
    public const string GifPromoImage = "Gif_Promo_Image";
    public const string GifLogo = "Gif_Promo_Logo";
    public const string GifLoading = "Gif_Promo_Loading";
    public const string SplashGifLoader = "Splash_Gif_Loader";
    /// <summary>
    /// Names the fill picture, not the group around it.
    /// </summary>
    public const string SplashBar = "Splash_Bar_Fill";
    public const string SplashPercent = "Splash_Bar_Percent";
}
