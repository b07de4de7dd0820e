using System.IO.Compression;

namespace PipKitchen.Tools.Packager;

/// <summary>The Windows package: the folder itself (not only what is in it) in one zip, so it unpacks into one folder.</summary>
public static class ZipArchiver
{
    public static int Write(string folder, string archive)
    {
        if (!Directory.Exists(folder)) { Console.Error.WriteLine("no folder " + folder); return 1; }
        File.Delete(archive);
        ZipFile.CreateFromDirectory(folder, archive, CompressionLevel.Optimal, includeBaseDirectory: true);
        return 0;
    }
}
