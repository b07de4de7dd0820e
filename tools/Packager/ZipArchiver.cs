using System.IO.Compression;

namespace PipKitchen.Tools.Packager;

/// <summary>
/// The Windows package: the folder itself (not only what is in it) in one zip, so it unpacks into one
/// folder; and unpacking it again to check it, with no unzip program needed on the machine.
/// </summary>
public static class ZipArchiver
{
    public static int Write(string folder, string archive)
    {
        if (!Directory.Exists(folder)) { Console.Error.WriteLine("no folder " + folder); return 1; }
        File.Delete(archive);
        ZipFile.CreateFromDirectory(folder, archive, CompressionLevel.Optimal, includeBaseDirectory: true);
        return 0;
    }

    public static int Extract(string archive, string folder)
    {
        ZipFile.ExtractToDirectory(archive, folder);
        return 0;
    }
}
