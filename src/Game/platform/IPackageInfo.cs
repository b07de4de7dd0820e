namespace PipKitchen.Game.Platform;

/// <summary>The application's package identifier (the store's name for this game).</summary>
public interface IPackageInfo
{
    string PackageIdentifier { get; }
}

/// <summary>A package identifier taken from the settings.</summary>
public sealed record PackageInfo(string PackageIdentifier) : IPackageInfo;
