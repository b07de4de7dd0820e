namespace PipKitchen.Desktop.Ads;

/// <summary>What the demo networks advertise: the game's own modes, one after another.</summary>
public static class HouseAds
{
    /// <summary>One advertised mode; its title and line are shown from the text table under <see cref="TextKey"/>.</summary>
    public readonly record struct HouseAd(string Sprite, string Title, string Line)
    {
        /// <summary>"ad.house.burger" for "Mode_Burger": the table holds ".title" and ".line" beneath it.</summary>
        public string TextKey => "ad.house." + Sprite["Mode_".Length..].ToLowerInvariant();
    }

    public static readonly HouseAd[] All =
    [
        new("Mode_Burger", "Build a giant burger!", "Burger levels in Pip's Kitchen"),
        new("Mode_Kitchen", "Cook a whole meal!", "Burger, fries and a fizzy drink"),
        new("Mode_Play", "20 yummy levels!", "Sandwiches and fries on the level path"),
        new("Mode_Orders", "Serve hungry customers!", "Orders open at level 15"),
    ];

    public const string BannerLine = "Ad  -  Make crispy fries in Pip's Kitchen!";
    public const string VideoLine = "Watch to the end for your reward!";
    public const string VideoLineNoReward = "A short video from Pip's Kitchen";

    public const string BannerKey = "ad.banner";
    public const string VideoKey = "ad.video";
    public const string VideoNoRewardKey = "ad.video_no_reward";
}
