using PipKitchen.Game.Core;

namespace PipKitchen.Game.Ads;

public sealed partial class AssignAdIds_ZUN
{
    /// <summary>
    /// Copies a complete remote set into the saved keys when the remote "updateCounter" is newer than the saved
    /// one; a key the remote side lacks is written back with the built-in value. Identifiers and banner switches
    /// take effect from the next start, the sequences at once (they are read where they are used).
    /// </summary>
    public void UpdateAdIds()
    {
        var remote = Engine.RemoteConfig;
        var prefs = Engine.Prefs;
        var remoteCounter = remote.GetInt(saved_keys.updateCounter, 0);
        if (prefs.GetInt(saved_keys.updateCounter, 0) >= remoteCounter) return;
        prefs.SetInt(saved_keys.updateCounter, remoteCounter);

        foreach (var (key, builtIn) in Sequences())
            prefs.SetInt(key, remote.GetInt(key, builtIn));
        prefs.SetInt(saved_keys.show_banner, remote.GetInt(saved_keys.show_banner, (int)showBanner));
        prefs.SetInt(saved_keys.banner_type, remote.GetInt(saved_keys.banner_type, (int)bannerType));
        prefs.SetInt(saved_keys.Show_QJ, remote.GetInt(saved_keys.Show_QJ, 0));

        prefs.SetString(saved_keys.admobBanner, remote.GetString(saved_keys.admobBanner, admobBanner));
        prefs.SetString(saved_keys.admobInterstial, remote.GetString(saved_keys.admobInterstial, admobInterstial));
        prefs.SetString(saved_keys.admobRewarded, remote.GetString(saved_keys.admobRewarded, admobRewarded));
        prefs.SetString(saved_keys.korlId, remote.GetString(saved_keys.korlId, korlId));
        prefs.SetString(saved_keys.LovinID, remote.GetString(saved_keys.LovinID, LovinID));

        QJ_Promotion = prefs.GetInt(saved_keys.Show_QJ, 0) != 0;
    }

    private (string Key, int BuiltIn)[] Sequences() =>
    [
        (saved_keys.pause_ads_sequence, pause_ads_sequence),
        (saved_keys.menu_ads_sequence, menu_ads_sequence),
        (saved_keys.selection_ads_sequence, selection_ads_sequence),
        (saved_keys.gameEnd_ads_sequence, gameEnd_ads_sequence),
        (saved_keys.rewarded_ads_sequence, rewarded_ads_sequence),
    ];

    /// <summary>The interstitial network order of the level-selection call point, as saved now.</summary>
    public int SelectionSequence => Engine.Prefs.GetInt(saved_keys.selection_ads_sequence, selection_ads_sequence);

    /// <summary>The rewarded network order, as saved now.</summary>
    public int RewardedSequence => Engine.Prefs.GetInt(saved_keys.rewarded_ads_sequence, rewarded_ads_sequence);
}
