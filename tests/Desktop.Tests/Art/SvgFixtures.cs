/*
 * Supplies the art tests with small SVGs held in code and with temporary folders that delete
 * themselves when disposed.
 */
using System.Text;

namespace PipKitchen.Desktop.Tests.Art;

internal static class SvgFixtures
{
    /// <summary>A 100 x 50 SVG: left half red, right half blue.</summary>
    public static byte[] Halves => Encoding.UTF8.GetBytes(
        """<svg xmlns="http://www.w3.org/2000/svg" width="100" height="50" viewBox="0 0 100 50"><rect x="0" y="0" width="50" height="50" fill="#ff0000"/><rect x="50" y="0" width="50" height="50" fill="#0000ff"/></svg>""");

    /// <summary>
    /// Ends inside the rect tag, so it is not well-formed XML and cannot be parsed.
    /// </summary>
    public static byte[] Broken => Encoding.UTF8.GetBytes("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"10\" height=\"10\"><rect");

    /// <summary>
    /// Well-formed, but its image element refers to an HTTP address, so drawing it in full would
    /// need a network request.
    /// </summary>
    public static byte[] Reaching => Encoding.UTF8.GetBytes(
        """<svg xmlns="http://www.w3.org/2000/svg" xmlns:xlink="http://www.w3.org/1999/xlink" width="10" height="10"><image xlink:href="http://127.0.0.1/x.png" width="10" height="10"/></svg>""");

    /// <summary>A fresh folder under the temporary directory, removed with the returned handle.</summary>
    public static TempFolder Folder() => new();

    internal sealed class TempFolder : IDisposable
    {
        /// <summary>
        /// The random name keeps tests that run at the same time out of each other's folders.
        /// </summary>
        public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "pk-desktop-test-" + Guid.NewGuid().ToString("N"));
        public TempFolder() { Directory.CreateDirectory(Path); }
        /// <summary>
        /// The name may include a subfolder, but that must already exist, since WriteAllBytes does
        /// not create directories.
        /// </summary>
        public string File(string name, byte[] content) { var p = System.IO.Path.Combine(Path, name); System.IO.File.WriteAllBytes(p, content); return p; }
        /// <summary>
        /// An IOException, such as from a file still open, is ignored so that cleanup does not fail
        /// a passing test.
        /// </summary>
        public void Dispose() { try { Directory.Delete(Path, true); } catch (IOException) { } }
    }
}
