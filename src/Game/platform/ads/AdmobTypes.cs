namespace PipKitchen.Game.Platform.Ads;

/// <summary>Where a banner sits on the screen.</summary>
public enum AdmobAdPosition { Top, Bottom, TopLeft, TopRight, BottomLeft, BottomRight, Center }

/// <summary>Standard banner, or a screen-wide adaptive one.</summary>
public enum AdmobAdSize { Banner, SmartBanner }

/// <summary>One ad request. Ours are always child-directed and carry nothing else.</summary>
public sealed record AdmobRequest(bool TagForChildDirectedTreatment)
{
    public static AdmobRequest ChildDirected() => new(true);
}

/// <summary>What a finished rewarded video grants, as the network reports it.</summary>
public readonly record struct AdmobReward(string Type, double Amount);
