/*
 * Takes the promotion from cached descriptor to decoded frames. loadConfig reads the descriptor,
 * checkForUpdates probes the network, and AfterCheckInternet goes on to DownloadJsonDescriptor and
 * updateNativeAds or turns back to LoadCachedOrGiveUp. LoadImages then fills the static ImagesList
 * that display mode reads. The iterators report through shared fields, _lastGifOk for a download
 * and isLooding for a decode, and each holds one result, so a pass handles one file at a time.
 */
using System.Collections;
using PipKitchen.Engine;
using PipKitchen.Engine.Services;
using PipKitchen.Game.Ads;
using PipKitchen.Game.Platform;
using Orvel.SelfCrossPromo;

namespace PipKitchen.Game.Promo;

public sealed partial class GifCrossPromotionHandler_ZUN
{
    private static PromoCacheFiles Files => GifCrossPromotionUtils_ZUN.Files;

    public void loadConfig()
    {
        Engine.Log.Info("At LoadConfig");
        // A missing or unusable cache leaves _currentDesc null; LoadCachedOrGiveUp then has
        // nothing to load, and updateNativeAds accepts any version.
        if (Files.DescriptorExists(Engine.Files) && Files.ReadDescriptor(Engine.Files, Engine.Log) is { } text) _currentDesc = parseResponse(text);
        checkForUpdates();
    }

    public void checkForUpdates()
    {
        Engine.Log.Info("Going To check internet");
        if (Engine.Network.Reachability != NetworkReachability.NotReachable)
        {
            var checker = CheckInternetConnectivity_ZUN._instance;
            // Without a checker the probe is skipped; a busy one would drop the request, so ask it directly.
            if (checker is null || !checker.IsAlive()) AfterCheckInternet(true, null);
            else if (checker.busy) checker.CheckPing(Engine.Network.ProbeAddress, AfterCheckInternet);
            else checker.CheckInternetConnection(AfterCheckInternet);
            return;
        }
        Engine.Log.Info("No Internet Going to load images");
        LoadCachedOrGiveUp();
    }

    /// <summary>A slow reply keeps the cache; a fast one, or none in time, looks for a newer descriptor.</summary>
    public void AfterCheckInternet(bool connection, PingHandle? ping)
    {
        // The probe answers by callback, which can come after this panel has gone.
        if (!IsAlive()) return;
        // 70 ms already counts as slow and 69 does not; a null ping, from a skipped probe, goes on
        // to the download.
        if (ping is not null && ping.Time >= SlowPingMs)
        {
            Engine.Log.Info("NativeAds: Error parsing downloaded descriptor file");
            LoadCachedOrGiveUp();
            return;
        }
        // Set before the download starts, so a failed download is not tried again by updateUI in
        // the same run.
        _updatesChecked = true;
        Engine.Log.Info("At CheckForUpdates");
        StartRoutine(DownloadJsonDescriptor());
    }

    public IEnumerator DownloadJsonDescriptor()
    {
        var address = PromoLinks.GifAds(Engine);
        // Reachability is asked again because the probe took time and the network may have dropped
        // meanwhile.
        if (Engine.Network.Reachability == NetworkReachability.NotReachable || string.IsNullOrWhiteSpace(address))
        {
            // No address is not a failure: the cache, if any, is all there is.
            LoadCachedOrGiveUp();
            yield break;
        }
        Engine.Log.Info("At Download Json");
        var request = Engine.Web.GetText(address, Limits(DescriptorLimits.MaxBytes));
        yield return request.UntilDone;
        if (!request.Succeeded)
        {
            Engine.Log.Info("Gif Ads: WWW error: " + request.Error);
            SimpleLoading(100);
            yield break;
        }
        Info("Gif Ads: Descriptor downloaded");
        yield return updateNativeAds(request.Text);
    }

    public CrossPromoDescriptor? parseResponse(string? json)
    {
        // Passing the own id drops items that name this app, so picture numbers follow the parsed
        // list, not the raw JSON.
        if (DescriptorReader.TryRead<CrossPromoDescriptor>(json, PromoLinks.OwnId(Engine), out var descriptor, out var error))
        {
            Info("result.version " + descriptor!.Version);
            Info("result.Array " + descriptor.AppsCount);
            return descriptor;
        }
        Engine.Log.Error("Gif Ads: Json parse error");
        Engine.Log.Info("Gif Ads: " + error);
        return null;
    }

    public IEnumerator updateNativeAds(string json)
    {
        var fresh = parseResponse(json);
        if (fresh is null)
        {
            Engine.Log.Error("NativeAds: Error parsing downloaded descriptor file");
            LoadCachedOrGiveUp();
            yield break;
        }
        Engine.Log.Info("At UpdateNativeAds");
        var cached = Files.DescriptorExists(Engine.Files);
        // With version 3 cached, a downloaded 3 keeps the cache and a 4 replaces it. A cached file
        // that did not parse has no version to compare and is replaced too.
        if (cached && _currentDesc is not null && _currentDesc.Version >= fresh.Version)
        {
            Info("NativeAds: Downloaded version is not new.");
            yield return LoadImages(false);
            yield break;
        }
        if (!cached) Info("NativeAds: First time file load");
        // Animation i belongs to item i of its descriptor: older ones go before any is fetched.
        Files.DeletePictures(Engine.Files, 0, Math.Max(fresh.AppsCount, _currentDesc?.AppsCount ?? 0));
        // Written after the old pictures are gone: if the game stopped between the two steps in
        // the other order, the next run would pair the new descriptor with old animations.
        PromoCacheFiles.TryWrite(Engine.Files, Engine.Log, Files.DescriptorFile, System.Text.Encoding.UTF8.GetBytes(json));
        // Must come before LoadImages, which works from this field, as does downloadImage.
        _currentDesc = fresh;
        yield return LoadImages(cached);
    }

    private void LoadCachedOrGiveUp()
    {
        // Started, not awaited, because the callers include plain methods. SimpleLoading changes
        // the scene only in cache-only mode with a SceneName set.
        if (_currentDesc is not null) StartRoutine(LoadImages(false));
        else SimpleLoading(100);
    }

    /// <summary>Cache-only mode: each GIF from the cache or the web, decoded strictly one after another.</summary>
    public IEnumerator LoadImages(bool forceReplace)
    {
        if (_currentDesc is null) { Engine.Log.Error("NativeAds: desciptor is NULL"); yield break; }
        Info("At LoadImages");
        // In display mode the pass ends here, so an update check there touches the cache files but
        // decodes nothing.
        if (!SplashLoadCrossPromotion) yield break;
        Info("At LoadImages if");
        // A new pass replaces what an earlier one decoded, so the list never holds two copies of an animation.
        foreach (var old in ImagesList) old.Free(Engine);
        // Free has already returned the textures and budget bytes; clearing alone would lose the
        // ids and leave the budget charged.
        ImagesList.Clear();
        // The local keeps the count and ids steady across the waits below, even if _currentDesc is
        // replaced.
        var descriptor = _currentDesc;
        for (var i = 0; i < descriptor.AppsCount; i++)
        {
            Info("At LoadImages For");
            var path = GifCrossPromotionUtils_ZUN.GetGifImagePath(i);
            if (Engine.Files.Exists(path) && !forceReplace)
            {
                Info("At LoadImages found");
            }
            else
            {
                yield return downloadImage(i);
                // A failed item is skipped without its share of the splash bar, and the rest still
                // load.
                if (!_lastGifOk) { Engine.Log.Info("NativeAds: Failded to load image"); continue; }
                Info("At LoadImages else");
            }
            // Raised before the routine starts, since a missing player or file can lower it at
            // once; raised afterwards, it would hold the loop for the full limit.
            isLooding = true;
            StartRoutine(LoadGifImage(path, descriptor.Items[i].Id));
            // Each file is worth an equal share of the bar: with four items 0.25, filled in about
            // 25 steps of 0.1 s alongside the decoding.
            StartRoutine(Loading(1f / descriptor.AppsCount));
            // The player always answers, so this ends with its outcome; the limit is a last resort.
            var waited = 0f;
            while (isLooding && waited < DecodeWaitLimitSeconds)
            {
                yield return Wait.Seconds(0.2f);
                waited += 0.2f;
            }
            if (isLooding) Engine.Log.Info("NativeAds: gave up waiting for " + path);
            isLooding = false;
        }
        var budget = PromoTextureStore.BudgetOf(Engine);
        Engine.Log.Info("List size " + ImagesList.Count + " (promotion pictures decoded: " + budget.UsedBytes + " of " + budget.LimitBytes + " bytes)");
    }

    /// <summary>
    /// Outcome of the latest downloadImage, kept in a field because an iterator cannot return a
    /// value to its caller.
    /// </summary>
    private bool _lastGifOk;

    public IEnumerator downloadImage(int index)
    {
        // Cleared first so that each early exit below reads as a failure; it turns true only once
        // the file is written.
        _lastGifOk = false;
        if (Engine.Network.Reachability == NetworkReachability.NotReachable || _currentDesc is null || index >= _currentDesc.AppsCount) yield break;
        var request = Engine.Web.GetBytes(_currentDesc.Items[index].IconUrl, Limits(ImageLimits.Default.MaxFileBytes));
        yield return request.UntilDone;
        if (!request.Succeeded) { Engine.Log.Info("NativeAds: WWW error: " + request.Error); yield break; }
        // Only a GIF within the limits reaches the cache; the decoder checks it again before decoding.
        if (!ImageHeader.TryRead(request.Bytes, ImageLimits.Default, out var header, out var error) || header!.Format != ImageFormat.Gif)
        {
            Engine.Log.Info("NativeAds: GIF " + index + " refused: " + (header is null ? error : "not a GIF"));
            yield break;
        }
        _lastGifOk = PromoCacheFiles.TryWrite(Engine.Files, Engine.Log, GifCrossPromotionUtils_ZUN.GetGifImagePath(index), request.Bytes);
    }

    public IEnumerator LoadGifImage(string imagePath, string bundleId)
    {
        Engine.Log.Info("Image Path " + imagePath);
        m_mutex = true;
        yield return ViewGif(imagePath, bundleId);
        m_mutex = false;
    }

    public IEnumerator ViewGif(string imagePath, string bundleId)
    {
        // Without a player no callback will come, so the flag is lowered here to spare the loader
        // its full wait.
        if (m_gifPlayer is null) { isLooding = false; yield break; }
        yield return m_gifPlayer.SetGifFromFile(imagePath, bundleId, true, decoded =>
        {
            // Failed files add no entry, so a position in the list is not a descriptor index; the
            // entry carries its own bundleId instead.
            if (decoded is not null) ImagesList.Add(decoded);
            // Success or failure, the loader may go on to the next file.
            isLooding = false;
        });
    }

    /// <summary>
    /// addingInt is a fraction of the bar, not a whole number; zero or less adds nothing, and the
    /// fill stops at 1.
    /// </summary>
    public IEnumerator Loading(float addingInt)
    {
        Info("Loading " + addingInt);
        while (addingInt > 0f)
        {
            if (splashSlider is not null) splashSlider.FillAmount = Math.Min(1f, splashSlider.FillAmount + 0.01f);
            addingInt -= 0.01f;
            yield return Wait.Seconds(0.1f);
        }
    }

    /// <summary>
    /// Descriptor and GIF requests share the time limit and differ only in the size they may reach.
    /// </summary>
    private WebLimits Limits(long maxBytes) => PromoRequestLimits.For(Engine, requestSeconds, maxBytes);
}
