using System.Net;
using PipKitchen.Game.Platform;

namespace PipKitchen.Game.Tests.Platform;

public sealed class GameSettingsTests : IDisposable
{
    private static readonly string Assets = Path.Combine(FindRepoRoot(), "assets");
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "pk-settings-" + Guid.NewGuid().ToString("N"));

    public GameSettingsTests() => Directory.CreateDirectory(_folder);
    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string Override(string json)
    {
        var path = Path.Combine(_folder, "config-" + Guid.NewGuid().ToString("N") + ".json");
        File.WriteAllText(path, json);
        return path;
    }

    [Fact]
    public void The_shipped_settings_load_cleanly_and_name_only_loopback_or_empty_addresses()
    {
        var load = GameSettingsLoader.Load(Assets);
        Assert.Empty(load.Problems);
        var s = load.Settings;
        foreach (var (name, value) in GameSettingsLoader.Addresses(s))
        {
            if (value.Length == 0) continue;
            var host = new Uri(value).Host;
            Assert.True(host == "localhost" || (IPAddress.TryParse(host, out var ip) && IPAddress.IsLoopback(ip)), name + " = " + value);
        }
        Assert.True(IPAddress.IsLoopback(IPAddress.Parse(s.Network.ProbeAddress)));
        foreach (var id in new[] { s.Ads.AdmobBanner, s.Ads.AdmobInterstitial, s.Ads.AdmobRewarded, s.Ads.VideoGameId, s.Ads.LovinKey })
            Assert.True(id.Length == 0 || id.StartsWith("demo-", StringComparison.Ordinal), id);
        Assert.False(string.IsNullOrEmpty(s.Notifications.Text));
        Assert.False(string.IsNullOrEmpty(s.Share.Text));
    }

    [Fact]
    public void An_override_replaces_only_the_keys_it_names()
    {
        var path = Override("{\"links\":{\"privacyPolicy\":\"https://127.0.0.1/privacy\"},\"vibration\":false}");
        var load = GameSettingsLoader.Load(Assets, path);
        Assert.Empty(load.Problems);
        Assert.Equal("https://127.0.0.1/privacy", load.Settings.Links.PrivacyPolicy);
        Assert.Equal("https://127.0.0.1/store/apps/details?id=", load.Settings.Links.StorePrefix);
        Assert.False(load.Settings.Vibration);

        var services = load.Settings.ToServiceOptions();
        Assert.Equal(TimeSpan.FromSeconds(15), services.Web.TotalTimeout);
        Assert.Equal(2L * 1024 * 1024, services.Web.MaxBytes);
    }

    [Theory]
    [InlineData("{\"vibration\":", "not valid JSON")]
    [InlineData("{\"vibration\":false,\"vibration\":true}", "not valid JSON")]
    [InlineData("{\"vibraton\":false}", "vibraton")]
    [InlineData("{\"ads\":{\"demoFill\":\"lots\"}}", "demoFill")]
    [InlineData("{\"ads\":{\"demoFill\":1.5}}", "ads.demoFill must be between 0 and 1")]
    [InlineData("{\"links\":{\"privacyPolicy\":\"file:///etc/passwd\"}}", "links.privacyPolicy must be")]
    [InlineData("{\"links\":{\"privacyPolicy\":null}}", "privacyPolicy")]
    [InlineData("{\"network\":{\"probeAddress\":\"dns.example\"}}", "probeAddress must be an IP address")]
    [InlineData("{\"headlessDelays\":{\"decode\":45}}", "headlessDelays.decode must be between 0 and 30 seconds")]
    [InlineData("{\"parentalGate\":\"knock\"}", "parentalGate")]
    [InlineData("[]", "not an object")]
    public void A_bad_override_is_refused_whole_and_the_shipped_settings_stay(string json, string expected)
    {
        var path = Override("{\"captions\":false," + json.TrimStart('{'));
        if (json.StartsWith('[')) path = Override(json);
        var load = GameSettingsLoader.Load(Assets, path);
        var problem = Assert.Single(load.Problems);
        Assert.Contains(expected, problem);
        Assert.Equal(GameSettingsLoader.Load(Assets).Settings, load.Settings);
        Assert.True(load.Settings.Captions);
    }

    [Fact]
    public void Missing_or_oversized_files_are_problems_not_crashes()
    {
        var huge = Override("{\"share\":{\"text\":\"" + new string('x', 300 * 1024) + "\"}}");
        var load = GameSettingsLoader.Load(Assets, huge);
        Assert.Contains("over the limit", Assert.Single(load.Problems));
        var none = GameSettingsLoader.Load(_folder, Path.Combine(_folder, "nope.json"));
        Assert.Equal(2, none.Problems.Count);
        Assert.Equal(new GameSettings(), none.Settings);
    }

    private static string FindRepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "PipKitchen.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("PipKitchen.slnx not found above " + AppContext.BaseDirectory);
    }
}
