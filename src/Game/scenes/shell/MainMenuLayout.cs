namespace PipKitchen.Game.Scenes.Shell;

/// <summary>Names of the main menu's objects, shared by its builder and the built-in player.</summary>
public static class MainMenuLayout
{
    public const string PlayButton = "Play_Btn";
    public const string BurgerButton = "Burger_Btn";
    public const string KitchenButton = "Kitchen_Btn";
    public const string OrdersButton = "Orders_Btn";
    public const string SoundOnButton = "Sound_On_Btn";
    public const string SoundOffButton = "Sound_Off_Btn";
    public const string MenuButton = "Menu_Btn";
    public const string FoldOut = "Other_Btn";
    public const string RateButton = "Rate_Btn";
    public const string MoreGamesButton = "More_Btn";
    public const string PrivacyButton = "Privacy_Btn";
    public const string ShareButton = "Share_Btn";
    public const string Title = "Tittle";
    /// <summary>How far above its rest the title starts its bouncing drop (canvas pixels).</summary>
    public const float TitleDrop = 45f;
    public const string Unicorn = "White_UniCorn";
    public const string Menu = "Main_Menu";
}
