namespace PipKitchen.Game.Platform;

/// <summary>The application's package identifier (the store's name for this game) and the version of this build.</summary>
public interface IPackageInfo
{
    string PackageIdentifier { get; }

    /// <summary>The released version ("1.2.0"), set when the package is made; empty when unknown.</summary>
    string Version { get; }
}

/// <summary>A package identifier taken from the settings, and the program's version.</summary>
public sealed record PackageInfo(string PackageIdentifier, string Version = "") : IPackageInfo;
