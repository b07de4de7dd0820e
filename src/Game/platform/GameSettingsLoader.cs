using System.Net;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using PipKitchen.Engine.Services;

namespace PipKitchen.Game.Platform;

/// <summary>The settings in use and what was wrong with the files they came from (empty when all was well).</summary>
public sealed record SettingsLoad(GameSettings Settings, IReadOnlyList<string> Problems);

/// <summary>
/// Reads the shipped settings and merges an override file over them, key by key. A file that is not
/// valid — bad JSON, a key given twice, an unknown key, a wrong kind of value, an address that is not
/// http(s) — is refused whole with a clear message, and the last good settings stay in force.
/// </summary>
public static class GameSettingsLoader
{
    public const string FileName = "settings.json";
    public static readonly JsonLimits Limits = new(MaxBytes: 256 * 1024, MaxDepth: 16);

    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        AllowDuplicateProperties = false,
        RespectNullableAnnotations = true,
        Converters = { new JsonStringEnumConverter(JsonNamingPolicy.CamelCase, allowIntegerValues: false) },
        TypeInfoResolver = GameSettingsJson.Default,
    };

    /// <param name="readFault">Tests: a reason to refuse opening a path, as the system would.</param>
    public static SettingsLoad Load(string? assetsDirectory, string? overrideFile = null, Func<string, string?>? readFault = null)
    {
        var problems = new List<string>();
        JsonObject? merged = null;
        var settings = new GameSettings();
        if (assetsDirectory is not null)
        {
            var path = Path.Combine(assetsDirectory, FileName);
            if (TryReadObject(path, problems, out var defaults, readFault) && TryBind(defaults!, path, problems, out var bound))
            {
                merged = defaults;
                settings = bound!;
            }
        }
        if (!string.IsNullOrEmpty(overrideFile) && TryReadObject(overrideFile, problems, out var over, readFault))
        {
            var candidate = merged is null ? new JsonObject() : (JsonObject)merged.DeepClone();
            Merge(candidate, over!);
            if (TryBind(candidate, overrideFile, problems, out var bound)) settings = bound!;
        }
        return new SettingsLoad(settings, problems);
    }

    /// <summary>
    /// Binds an empty document once, so the serializer's first-use set-up (a few tens of milliseconds) is
    /// done on a spare thread while the program starts, not when the real settings are read.
    /// </summary>
    public static void WarmUp() => TryBind(new JsonObject(), "warm-up", new List<string>(), out _);

    /// <summary>The engine's service addresses and limits from these settings.</summary>
    public static ServiceOptions ToServiceOptions(this GameSettings settings) => new()
    {
        RemoteConfigAddress = settings.Network.RemoteSettings,
        ProbeAddress = settings.Network.ProbeAddress,
        Web = new WebLimits
        {
            ConnectTimeout = TimeSpan.FromSeconds(settings.Network.ConnectSeconds),
            TotalTimeout = TimeSpan.FromSeconds(settings.Network.TotalSeconds),
            MaxBytes = settings.Network.MaxBytes,
        },
    };

    /// <summary>Every address-like value in the settings, with its place, for checks.</summary>
    public static IEnumerable<(string Name, string Value)> Addresses(GameSettings s)
    {
        yield return ("links.storePrefix", s.Links.StorePrefix);
        yield return ("links.developerPage", s.Links.DeveloperPage);
        yield return ("links.privacyPolicy", s.Links.PrivacyPolicy);
        yield return ("network.remoteSettings", s.Network.RemoteSettings);
        yield return ("promotion.nativeAds", s.Promotion.NativeAds);
        yield return ("promotion.loadingScreen", s.Promotion.LoadingScreen);
        yield return ("promotion.gifAds", s.Promotion.GifAds);
        yield return ("promotion.moreApps", s.Promotion.MoreApps);
    }

    // A settings file is named by the user, so it may be a link, but it must lead to a regular file within the cap.
    private static bool TryReadObject(string path, List<string> problems, out JsonObject? value, Func<string, string?>? fault)
    {
        value = null;
        var read = SafeFile.Read(path, Limits.MaxBytes, new FileReadRules(FollowLink: true, Fault: fault));
        if (read.Outcome == FileReadOutcome.Missing) { problems.Add(path + ": no such file"); return false; }
        if (read.Outcome == FileReadOutcome.Refused) { problems.Add(path + ": the file " + read.Reason); return false; }
        var bytes = read.Bytes!;
        if (!BoundedJson.TryParseObject(bytes, Limits, out var doc, out var error)) { problems.Add(path + ": " + error); return false; }
        using (doc) value = JsonObject.Create(doc!.RootElement.Clone())!;
        return true;
    }

    private static void Merge(JsonObject target, JsonObject over)
    {
        foreach (var (key, value) in over)
        {
            if (value is JsonObject child && target[key] is JsonObject existing) Merge(existing, child);
            else target[key] = value?.DeepClone();
        }
    }

    private static bool TryBind(JsonObject document, string source, List<string> problems, out GameSettings? settings)
    {
        settings = null;
        try { settings = document.Deserialize<GameSettings>(Options); }
        catch (JsonException ex)
        {
            problems.Add(source + ": " + (ex.Path is { Length: > 0 } p ? "at " + p + ": " : "") + ex.Message);
            return false;
        }
        if (settings is null) { problems.Add(source + ": empty settings"); return false; }
        var faults = Validate(settings);
        if (faults.Count == 0) return true;
        foreach (var f in faults) problems.Add(source + ": " + f);
        settings = null;
        return false;
    }

    private static List<string> Validate(GameSettings s)
    {
        var faults = new List<string>();
        foreach (var (name, value) in Addresses(s))
        {
            if (value is null) { faults.Add(name + " is missing"); continue; }
            if (value.Length == 0) continue;
            if (!Uri.TryCreate(value, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != LinkRules.StoreScheme))
                faults.Add(name + " must be an http, https or store address, or empty");
        }
        if (!IPAddress.TryParse(s.Network.ProbeAddress, out _)) faults.Add("network.probeAddress must be an IP address");
        if (s.Ads.DemoFill is < 0 or > 1 || double.IsNaN(s.Ads.DemoFill)) faults.Add("ads.demoFill must be between 0 and 1");
        if (s.Ads.DemoLatencySeconds is < 0 or > 30 || double.IsNaN(s.Ads.DemoLatencySeconds)) faults.Add("ads.demoLatencySeconds must be between 0 and 30");
        if (s.Network.ConnectSeconds is <= 0 or > 60 || double.IsNaN(s.Network.ConnectSeconds)) faults.Add("network.connectSeconds must be between 0 and 60");
        if (s.Network.TotalSeconds is <= 0 or > 300 || double.IsNaN(s.Network.TotalSeconds)) faults.Add("network.totalSeconds must be between 0 and 300");
        if (s.Network.MaxBytes is <= 0 or > 64L * 1024 * 1024) faults.Add("network.maxBytes must be between 1 and 67108864");
        if (s.HeadlessDelays.Problem() is { } delay) faults.Add("headlessDelays." + delay);
        if (string.IsNullOrWhiteSpace(s.PackageIdentifier)) faults.Add("packageIdentifier is empty");
        return faults;
    }
}
