namespace PipKitchen.Game.Core;

/// <summary>
/// Every key the game keeps in the saved store, spelled exactly as stored (keys are case-sensitive).
/// Code reads and writes keys through these names only. Keys made from scene-object names (level locks,
/// locked items, video unlocks) are the object's own name, see <see cref="TotalVideoOf"/>.
/// </summary>
public static class saved_keys
{
    // Progression and economy.
    /// <summary>int: newest open level of the level path (0..20).</summary>
    public const string level_Val = "level_Val";
    /// <summary>int 0/1: the newest open level still carries its price tag.</summary>
    public const string isPerchsed = "isPerchsed";
    /// <summary>int: newest open level of the burger levels (0..20).</summary>
    public const string Lock_Level = "Lock_Level";
    /// <summary>int: coin balance; the first coin wallet that starts writes <see cref="TotalCoin_FirstStart"/>.</summary>
    public const string TotalCoin = "TotalCoin";
    /// <summary>float 0..1: fill of the skill bar.</summary>
    public const string SkillBarValue = "SkillBarValue";
    /// <summary>int: skill stars won.</summary>
    public const string SkillStarCount = "SkillStarCount";
    /// <summary>float: meal progress, +0.05 per whole meal; not capped (the bars show at most full).</summary>
    public const string SpriteFillAmount = "SpriteFillAmount";

    // App panels.
    public const string PrivacyPolicy = "PrivacyPolicy";
    public const string privacy = "privacy";
    public const string rateus = "rateus";
    public const string AppRate = "AppRate";
    /// <summary>int: menu starts while not rated; absent reads as <see cref="ratePopupCount_WhenAbsent"/>.</summary>
    public const string ratePopupCount = "ratePopupCount";

    // Ads, reminders and remote settings.
    public const string StartDate = "StartDate";
    public const string AlreadyStarted = "AlreadyStarted";
    public const string updateCounter = "updateCounter";
    public const string menu_ads_sequence = "menu_ads_sequence";
    public const string selection_ads_sequence = "selection_ads_sequence";
    public const string gameEnd_ads_sequence = "gameEnd_ads_sequence";
    public const string pause_ads_sequence = "pause_ads_sequence";
    public const string rewarded_ads_sequence = "rewarded_ads_sequence";
    public const string show_banner = "show_banner";
    public const string banner_type = "banner_type";
    public const string Show_QJ = "Show_QJ";
    public const string admobBanner = "admobBanner";
    public const string admobInterstial = "admobInterstial";
    public const string admobRewarded = "admobRewarded";
    public const string korlId = "korlId";
    public const string LovinID = "LovinID";

    /// <summary>Suffix of a locked item's key that counts the videos still to watch.</summary>
    public const string TotalVideoSuffix = "totalVideo";

    // Values the game works with before a key is first written.
    public const int TotalCoin_FirstStart = 500;
    public const int ratePopupCount_WhenAbsent = 1;

    /// <summary>Key of a locked item's remaining-videos counter.</summary>
    public static string TotalVideoOf(string lockedItemName) => lockedItemName + TotalVideoSuffix;

    /// <summary>Every fixed key of the catalogue (not the ones made from object names).</summary>
    public static IReadOnlyList<string> All { get; } =
    [
        level_Val, isPerchsed, Lock_Level, TotalCoin, SkillBarValue, SkillStarCount, SpriteFillAmount,
        PrivacyPolicy, privacy, rateus, AppRate, ratePopupCount,
        StartDate, AlreadyStarted, updateCounter,
        menu_ads_sequence, selection_ads_sequence, gameEnd_ads_sequence, pause_ads_sequence, rewarded_ads_sequence,
        show_banner, banner_type, Show_QJ, admobBanner, admobInterstial, admobRewarded, korlId, LovinID,
    ];
}
