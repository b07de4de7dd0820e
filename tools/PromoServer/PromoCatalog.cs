using System.Text.Json;

namespace PipKitchen.Tools.PromoServer;

/// <summary>
/// What the local server offers: the four promotion descriptors, built from the sample icons and
/// animations in assets/art/promo/samples, plus remote settings that switch promotions on.
/// </summary>
internal sealed class PromoCatalog
{
    /// <summary>The game itself: listed so one can see it is never promoted to itself.</summary>
    public const string OwnId = "org.pipkitchen.game";

    private static readonly (string File, string Title, string Id)[] Apps =
    [
        ("App_Cupcake.png", "Cupcake Party", "org.pipkitchen.cupcakes"),
        ("App_Donut.png", "Donut Shop", "org.pipkitchen.donuts"),
        ("App_Pizza.png", "Pizza Maker", "org.pipkitchen.pizza"),
        ("App_Icecream.png", "Ice Cream Fun", "org.pipkitchen.icecream"),
        ("App_Juice.png", "Juice Bar", "org.pipkitchen.juice"),
        ("App_Pancake.png", "Pancake Tower", "org.pipkitchen.pancakes"),
    ];

    private static readonly (string File, string Title, string Id)[] Animations =
    [
        ("Promo_Cupcake.gif", "Cupcake Party", "org.pipkitchen.cupcakes"),
        ("Promo_Donut.gif", "Donut Shop", "org.pipkitchen.donuts"),
    ];

    private readonly string _samples;
    private readonly string _origin;
    private readonly int _version;
    private readonly byte[]? _repeatedGif;
    private readonly int _repeatCount;

    /// <param name="repeatedGif">For trying the memory limits: the animation list names this one GIF <paramref name="repeatCount"/> times instead.</param>
    public PromoCatalog(string samplesDirectory, int port, int version, byte[]? repeatedGif = null, int repeatCount = 0)
    {
        _samples = samplesDirectory;
        _origin = "http://127.0.0.1:" + port;
        _version = version;
        _repeatedGif = repeatedGif;
        _repeatCount = repeatCount;
    }

    /// <summary>The body and its type for a path, or null for "not here".</summary>
    public (byte[] Body, string Type)? Find(string path) => path switch
    {
        "/promo/loading-screen.json" or "/promo/native-ads.json" or "/promo/more-apps.json" => (Descriptor(Apps, "icons"), "application/json"),
        "/promo/gif-ads.json" when _repeatedGif is not null => (Descriptor(Repeated(), "gifs", listOwn: false), "application/json"),
        "/promo/gif-ads.json" => (Descriptor(Animations, "gifs"), "application/json"),
        _ when _repeatedGif is not null && path.StartsWith("/promo/gifs/Repeated_", StringComparison.Ordinal) => (_repeatedGif, "image/gif"),
        "/remote-settings.json" => ("{\"showAds\": true}"u8.ToArray(), "application/json"),
        _ when path.StartsWith("/promo/icons/", StringComparison.Ordinal) => Sample(path["/promo/icons/".Length..], ".png", "image/png"),
        _ when path.StartsWith("/promo/gifs/", StringComparison.Ordinal) => Sample(path["/promo/gifs/".Length..], ".gif", "image/gif"),
        _ => null,
    };

    private byte[] Descriptor((string File, string Title, string Id)[] apps, string folder, bool listOwn = true)
    {
        var items = new List<object>();
        foreach (var (file, title, id) in apps) items.Add(new { AppTitle = title, IconUrl = _origin + "/promo/" + folder + "/" + file, Id = id });
        if (listOwn) items.Add(new { AppTitle = "Pip's Kitchen", IconUrl = _origin + "/promo/" + folder + "/" + apps[0].File, Id = OwnId });
        return JsonSerializer.SerializeToUtf8Bytes(new Dictionary<string, object> { ["Version"] = _version, ["AppsList-Android"] = items });
    }

    private (string File, string Title, string Id)[] Repeated()
    {
        var apps = new (string, string, string)[_repeatCount];
        for (var i = 0; i < apps.Length; i++) apps[i] = ("Repeated_" + i + ".gif", "Big " + i, "org.pipkitchen.big" + i);
        return apps;
    }

    /// <summary>Only plain sample names are served, never a path.</summary>
    private (byte[] Body, string Type)? Sample(string name, string extension, string type)
    {
        if (name.Length == 0 || !name.EndsWith(extension, StringComparison.Ordinal) || name.Contains('/') || name.Contains('\\') || name.Contains("..", StringComparison.Ordinal)) return null;
        var file = Path.Combine(_samples, name);
        return File.Exists(file) ? (File.ReadAllBytes(file), type) : null;
    }
}
