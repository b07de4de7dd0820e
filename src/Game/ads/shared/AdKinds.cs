namespace PipKitchen.Game.Ads;

/// <summary>The kind of interstitial call point.</summary>
public enum Adspref { Menu = 0, Selection = 1, GameEnd = 2, GamePause = 3, JustStatic = 4 }

public enum InterstitialAdType { TempUnlock = 0, PermanentUnlock = 1 }

/// <summary>What a rewarded video opens: for this visit, for good, or for good after a number of videos.</summary>
public enum RewardedVideoType { TempUnlock = 0, PremanentUnlock = 1, VideoCountUnlock = 2 }

public enum BannerType { Simple_Banner = 1, Smart_Banner = 2 }

public enum ShowBannerEnum { hideBanner = 0, showBanner = 1 }
