using System.Collections;
using PipKitchen.Engine;
using PipKitchen.Engine.Services;
using PipKitchen.Game.Ads;
using PipKitchen.Game.Platform;

namespace PipKitchen.Game.Promo;

/// <summary>
/// The download-and-cache engine the promotion panels share: the last good descriptor and its icons live
/// as files in the data directory, what the cache holds shows at once, and a newer descriptor is looked
/// for once per run per panel kind. Panels differ only in what they show (<see cref="OnIconReady"/>,
/// <see cref="Display"/>).
/// </summary>
public abstract class CrossPromoHandler<TDesc> : Behaviour where TDesc : CrossPromoDescriptor, new()
{
    /// <summary>Cache-only: refresh the files, show nothing.</summary>
    public bool SplashLoadCrossPromotion;
    public bool logOn;
    public string configFileUrl = "";
    public TDesc? _currentDesc;

    /// <summary>Longest a descriptor or icon download may take, in seconds.</summary>
    public float requestSeconds = 10f;

    private bool _lastImageOk;

    /// <summary>"SelfCrossPromo", "NativeAds" or "MoreAppsPage": the start of every line this panel logs.</summary>
    protected abstract string LogTag { get; }

    protected abstract PromoCacheFiles CacheFiles { get; }

    /// <summary>The per-kind "checked this run" flag.</summary>
    protected abstract bool UpdatesChecked { get; set; }

    /// <summary>Whether items naming this app are dropped while parsing.</summary>
    protected virtual bool DropsOwnApp => true;

    /// <summary>Whether a cached descriptor blocks the first-time path (the more-apps page in cache-only mode ignores it).</summary>
    protected virtual bool CacheCountsAsExisting => true;

    protected virtual void OnIconPassStart() { }

    /// <summary>Icon i is on disk (it existed or was just fetched).</summary>
    protected virtual void OnIconReady(int index) { }

    protected virtual void Display() { }

    /// <summary>Seconds until the display repeats, or 0 for once.</summary>
    protected virtual float RepeatSeconds => 0f;

    protected string OwnId => PromoLinks.OwnId(Engine);

    /// <summary>Shows the cache at once and looks for a newer descriptor after; with no cache, looks now.</summary>
    protected void StartFromCache()
    {
        if (CacheFiles.DescriptorExists(Engine.Files))
        {
            loadConfig();
            StartRoutine(updateUI(false));
        }
        else if (HasNetwork) checkForUpdates();
        LogDataPath();
    }

    public TDesc? parseResponse(string? json)
    {
        if (DescriptorReader.TryRead<TDesc>(json, DropsOwnApp ? OwnId : null, out var descriptor, out var error)) return descriptor;
        Engine.Log.Error(LogTag + ": Json parse error");
        Engine.Log.Info(LogTag + ": " + error);
        return null;
    }

    public void loadConfig()
    {
        // A cache file that cannot be used has said why; it is not also a parse error.
        var text = CacheFiles.ReadDescriptor(Engine.Files, Engine.Log);
        _currentDesc = text is null ? null : parseResponse(text);
    }

    public void checkForUpdates()
    {
        UpdatesChecked = true;
        StartRoutine(DownloadJsonDescriptor());
    }

    public IEnumerator DownloadJsonDescriptor()
    {
        if (!HasNetwork) yield break;
        // No address: this panel shows only what it has; there is nothing to fetch and nothing went wrong.
        if (string.IsNullOrWhiteSpace(configFileUrl)) { Info(LogTag + ": no descriptor address"); yield break; }
        var request = Engine.Web.GetText(configFileUrl, Limits(DescriptorLimits.MaxBytes));
        yield return request.UntilDone;
        if (!request.Succeeded)
        {
            Engine.Log.Info(LogTag + ": WWW error: " + request.Error);
            yield break;
        }
        Info(LogTag + ": Descriptor downloaded");
        yield return ApplyDownloaded(request.Text);
    }

    /// <summary>A downloaded descriptor replaces the cache only when it parses and its version is newer.</summary>
    protected IEnumerator ApplyDownloaded(string json)
    {
        var fresh = parseResponse(json);
        if (fresh is null)
        {
            Engine.Log.Error(LogTag + ": Error parsing downloaded descriptor file");
            yield break;
        }
        var older = _currentDesc;
        bool replace;
        if (CacheFiles.DescriptorExists(Engine.Files) && CacheCountsAsExisting)
        {
            var cachedVersion = _currentDesc?.Version ?? -1;
            if (cachedVersion >= fresh.Version)
            {
                Info(LogTag + ": Downloaded version is not new.");
                yield break;
            }
            replace = true;
        }
        else
        {
            Info(LogTag + ": First time file load");
            replace = false;
        }
        // Icon i belongs to item i of the descriptor it came with. The icons of any other descriptor go before
        // one is fetched, so an icon that fails to download leaves a gap, never the old app's picture.
        if (older is null || older.Version != fresh.Version)
            CacheFiles.DeletePictures(Engine.Files, 0, Math.Max(fresh.AppsCount, older?.AppsCount ?? 0));
        PromoCacheFiles.TryWrite(Engine.Files, Engine.Log, CacheFiles.DescriptorFile, System.Text.Encoding.UTF8.GetBytes(json));
        _currentDesc = fresh;
        yield return updateUI(replace);
    }

    public IEnumerator updateUI(bool forceReplace)
    {
        if (_currentDesc is null)
        {
            Engine.Log.Error(LogTag + ": desciptor is NULL");
            yield break;
        }
        var descriptor = _currentDesc;
        while (true)
        {
            OnIconPassStart();
            for (var i = 0; i < descriptor.AppsCount; i++)
            {
                if (forceReplace || !Engine.Files.Exists(CacheFiles.PictureFile(i)))
                {
                    yield return downloadImage(i);
                    if (!_lastImageOk) { Engine.Log.Info(LogTag + ": Failded to load image"); continue; }
                }
                if (!SplashLoadCrossPromotion) OnIconReady(i);
            }
            if (!SplashLoadCrossPromotion) Display();
            // Cache-only panels are there to refresh the cache, so they look for a newer descriptor too.
            if (!forceReplace && !UpdatesChecked) checkForUpdates();
            if (SplashLoadCrossPromotion) yield break;
            if (RepeatSeconds <= 0f) yield break;
            yield return Wait.Seconds(RepeatSeconds);
            // The icons were fetched on the first pass; later passes only pick again.
            forceReplace = false;
            if (_currentDesc is not null) descriptor = _currentDesc;
        }
    }

    /// <summary>Fetches icon i and keeps it only when it is a PNG within the picture limits.</summary>
    public IEnumerator downloadImage(int index)
    {
        _lastImageOk = false;
        if (!HasNetwork || _currentDesc is null || index >= _currentDesc.AppsCount) yield break;
        var request = Engine.Web.GetBytes(_currentDesc.Items[index].IconUrl, Limits(ImageLimits.Default.MaxFileBytes));
        yield return request.UntilDone;
        if (!request.Succeeded)
        {
            Engine.Log.Info(LogTag + ": WWW error: " + request.Error);
            yield break;
        }
        if (!ImageHeader.TryRead(request.Bytes, ImageLimits.Default, out var header, out var error) || header!.Format != ImageFormat.Png)
        {
            Engine.Log.Info(LogTag + ": icon " + index + " refused: " + (header is null ? error : "not a PNG"));
            yield break;
        }
        _lastImageOk = PromoCacheFiles.TryWrite(Engine.Files, Engine.Log, CacheFiles.PictureFile(index), request.Bytes);
    }

    /// <summary>Opens an app's store page (through the grown-up gate).</summary>
    public Action getBtnAction(string id)
    {
        var engine = Engine;
        var address = PromoLinks.StorePage(engine, id);
        return () => PromoLinks.Open(engine, address);
    }

    protected void LogDataPath() => Info(LogTag + ": data path: " + Engine.Files.Describe(CacheFiles.DescriptorFile));

    protected void Info(string line)
    {
        if (logOn) Engine.Log.Info(line);
    }

    protected bool HasNetwork => Engine.Network.Reachability != NetworkReachability.NotReachable;

    private WebLimits Limits(long maxBytes) => PromoRequestLimits.For(Engine, requestSeconds, maxBytes);
}
