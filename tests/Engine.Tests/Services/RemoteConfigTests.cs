/*
 * Checks where remote settings come from: a fresh download, the cached copy of the last good one,
 * or the caller's defaults. Fetch builds a new client and configuration for each call over the
 * same data directory, so a second fetch behaves like a later start that finds the cache of the
 * first. A download that fails or cannot be used must leave both the cached document and the
 * values read from it as they were. The last two tests go through the engine's own start.
 */
using PipKitchen.Engine.Services;

namespace PipKitchen.Engine.Tests.Services;

public sealed class RemoteConfigTests : IDisposable
{
    private readonly LoopbackServer _server = new();
    /// <summary>
    /// Shared by the fetches of one test, so the cache written by the first is there for the
    /// second.
    /// </summary>
    private readonly DataDirectory _files = new(null);
    private readonly Log _log = new();
    private const string Good = "{\"updateCounter\":4,\"menu_ads_sequence\":2,\"ratio\":0.5,\"admobBanner\":\"demo-banner\",\"showAds\":true}";

    public void Dispose() => _server.Dispose();

    private RemoteConfig Fetch(string address)
    {
        // The 2 s limit on a download is well inside the 10 s wait below, so a stuck request ends
        // as a failed fetch and not as a test timeout.
        var web = new WebClient(_files, new WebLimits { TotalTimeout = TimeSpan.FromSeconds(2) });
        var config = new RemoteConfig(_files, web, _log);
        config.Start(address);
        Assert.True(SpinWait.SpinUntil(() => config.IsDone, TimeSpan.FromSeconds(10)));
        return config;
    }

    [Fact]
    public void Fetched_values_are_typed_cached_and_used_when_offline()
    {
        _server.Ok("/settings", Good);
        var online = Fetch(_server.Url("/settings"));
        Assert.Equal(RemoteConfigState.Fresh, online.State);
        Assert.Equal(4, online.GetInt("updateCounter"));
        Assert.Equal(0.5f, online.GetFloat("ratio"));
        Assert.Equal("demo-banner", online.GetString("admobBanner"));
        Assert.True(online.GetBool("showAds"));
        Assert.Equal(7, online.GetInt("admobBanner", 7)); // wrong kind gives the default
        // The key is absent from the document, so the caller's default of 3 comes back.
        Assert.Equal(3, online.GetInt("pause_ads_sequence", 3));
        Assert.Equal(Good, _files.TryReadAllText(RemoteConfig.CacheFile));

        // No script is registered for this path, so the server answers 404 and the cache written
        // above is used.
        var offline = Fetch(_server.Url("/gone-away"));
        Assert.Equal(RemoteConfigState.Cached, offline.State);
        Assert.Equal(2, offline.GetInt("menu_ads_sequence"));
        Assert.Contains("HTTP 404", offline.LastError);
    }

    /// <summary>
    /// Covers a repeated key, a wrong root, a cut-off text, nesting 80 deep and a 300 KB string,
    /// then valid JSON that holds no flat settings. Where updateCounter appears its number is 9 or
    /// 10, so a value leaking through would differ from the good 4.
    /// </summary>
    public static TheoryData<string> BadDocuments => new()
    {
        "{\"updateCounter\":9,\"updateCounter\":10}",
        "[{\"updateCounter\":9}]",
        "{\"updateCounter\":9",
        "{\"deep\":" + new string('[', 80) + new string(']', 80) + "}",
        "{\"big\":\"" + new string('x', 300 * 1024) + "\"}",
        // valid JSON of the wrong shape: not flat settings
        "{\"updateCounter\":{\"value\":10}}",
        "{\"updateCounter\":[10]}",
        "{\"updateCounter\":null}",
        "{}",
    };

    [Theory]
    [MemberData(nameof(BadDocuments))]
    public void A_bad_document_keeps_the_last_good_settings(string bad)
    {
        _server.Ok("/good", Good).Ok("/bad", bad);
        // Fills the cache first. Without it there would be no good settings to fall back on.
        Fetch(_server.Url("/good"));
        var config = Fetch(_server.Url("/bad"));
        Assert.Equal(4, config.GetInt("updateCounter"));
        Assert.Equal(RemoteConfigState.Cached, config.State);
        Assert.Contains("not usable", config.LastError);
        // The bad document must not replace the cache either, or the next start would have lost
        // the good values.
        Assert.Equal(Good, _files.TryReadAllText(RemoteConfig.CacheFile));
    }

    [Fact]
    public void An_empty_address_means_defaults_only()
    {
        using var host = new HeadlessHost();
        var config = host.Engine.RemoteConfig;
        // With no address there is nothing to wait for, so the configuration is done before a
        // single frame has run.
        Assert.True(config.IsDone);
        Assert.Equal(RemoteConfigState.Defaults, config.State);
        Assert.Equal(5, config.GetInt("menu_ads_sequence", 5));
        Assert.Equal(0, _server.Served);
    }

    [Fact]
    public void The_engine_fetches_the_configured_address_at_start()
    {
        _server.Ok("/settings", Good);
        var engine = new GameEngine(new EngineOptions { Services = new ServiceOptions { RemoteConfigAddress = _server.Url("/settings") } });
        // The test makes no Start call of its own, so the values can arrive only if the engine
        // began the fetch.
        Assert.True(SpinWait.SpinUntil(() => engine.RemoteConfig.IsDone, TimeSpan.FromSeconds(10)));
        Assert.Equal(4, engine.RemoteConfig.GetInt("updateCounter"));
        engine.Shutdown();
    }
}
