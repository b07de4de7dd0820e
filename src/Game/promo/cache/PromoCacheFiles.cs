using PipKitchen.Engine.Services;

namespace PipKitchen.Game.Promo;

/// <summary>
/// One family of cache files in the data directory: the descriptor text as downloaded and a picture per
/// entry, numbered in plain decimal ("SelfCrossPromo_0.png").
/// </summary>
public sealed class PromoCacheFiles
{
    public PromoCacheFiles(string descriptorFile, string picturePrefix, string pictureExtension)
    {
        DescriptorFile = descriptorFile;
        PicturePrefix = picturePrefix;
        PictureExtension = pictureExtension;
    }

    public string DescriptorFile { get; }
    public string PicturePrefix { get; }
    public string PictureExtension { get; }

    public string PictureFile(int index)
        => PicturePrefix + index.ToString(System.Globalization.CultureInfo.InvariantCulture) + PictureExtension;

    /// <summary>Whether a descriptor was cached ("ConfigFileExists").</summary>
    public bool DescriptorExists(DataDirectory files) => files.Exists(DescriptorFile);

    public string? ReadDescriptor(DataDirectory files) => files.TryReadAllText(DescriptorFile, DescriptorLimits.MaxBytes);

    /// <summary>Deletes the pictures numbered from..to-1 that exist.</summary>
    public void DeletePictures(DataDirectory files, int from, int to)
    {
        for (var i = Math.Max(from, 0); i < to; i++)
            if (files.Exists(PictureFile(i))) files.Delete(PictureFile(i));
    }
}
