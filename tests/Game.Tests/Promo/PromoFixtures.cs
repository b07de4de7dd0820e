using System.Text;

namespace PipKitchen.Game.Tests.Promo;

/// <summary>Descriptors, icons and GIFs for the promotion tests: the sample files the local promotion server serves.</summary>
internal static class PromoFixtures
{
    public const string OwnId = "org.pipkitchen.game";

    public static string SamplesDirectory => Path.Combine(Core.GameRun.AssetsDirectory, "art", "promo", "samples");

    public static byte[] Icon => File.ReadAllBytes(Path.Combine(SamplesDirectory, "App_Cupcake.png"));

    /// <summary>An animation of three frames.</summary>
    public static byte[] ThreeFrameGif => File.ReadAllBytes(Path.Combine(SamplesDirectory, "Promo_Cupcake.gif"));

    public static byte[] TruncatedGif => ThreeFrameGif[..(ThreeFrameGif.Length / 2)];

    /// <summary>A GIF header claiming a picture far over the size limit.</summary>
    public static byte[] HugeGif
    {
        get
        {
            var gif = (byte[])ThreeFrameGif.Clone();
            gif[6] = 0xFF; gif[7] = 0x7F; gif[8] = 0xFF; gif[9] = 0x7F;
            return gif;
        }
    }

    /// <summary>A descriptor of the given version with one item per id; icon i is served at /icon/{id}.</summary>
    public static string Descriptor(PromoTestServer server, int version, params string[] ids)
    {
        var items = new StringBuilder();
        foreach (var id in ids)
        {
            if (items.Length > 0) items.Append(',');
            items.Append("{\"AppTitle\":\"App ").Append(id).Append("\",\"IconUrl\":\"").Append(server.Url(IconPath(id))).Append("\",\"Id\":\"").Append(id).Append("\"}");
        }
        return "{\"Version\":" + version + ",\"AppsList-Android\":[" + items + "]}";
    }

    public static string IconPath(string id) => "/icon/" + id;

    /// <summary>Ids a0, a1, ... for descriptors of n apps.</summary>
    public static string[] Ids(int n) => Enumerable.Range(0, n).Select(i => "org.maker.a" + i).ToArray();
}
