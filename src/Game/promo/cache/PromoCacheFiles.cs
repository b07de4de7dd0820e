using PipKitchen.Engine;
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

    /// <summary>The cached descriptor's text, or null (with one log line when a file is there but not usable).</summary>
    public string? ReadDescriptor(DataDirectory files, Log log)
    {
        var read = files.Read(DescriptorFile, DescriptorLimits.MaxBytes);
        if (read.Outcome == FileReadOutcome.Refused) log.Info("promotion: the cached descriptor " + DescriptorFile + " " + read.Reason + "; not used");
        return read.Text;
    }

    /// <summary>Deletes the pictures numbered from..to-1 that exist.</summary>
    public void DeletePictures(DataDirectory files, int from, int to)
    {
        for (var i = Math.Max(from, 0); i < to; i++)
            if (files.Exists(PictureFile(i))) TryDelete(files, PictureFile(i));
    }

    /// <summary>Replaces a cache file; a full disk or an entry of the wrong kind costs the cache, never the game.</summary>
    public static bool TryWrite(DataDirectory files, Log log, string name, ReadOnlySpan<byte> bytes)
    {
        try
        {
            files.WriteAllBytes(name, bytes);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Info("promotion: could not cache " + name + ": " + ex.Message);
            return false;
        }
    }

    private static void TryDelete(DataDirectory files, string name)
    {
        try { files.Delete(name); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
    }
}
