using System.Globalization;
using System.Text.Json;

namespace PipKitchen.Engine.Services;

public enum RemoteConfigState { Defaults, Cached, Fetching, Fresh }

/// <summary>
/// Remote settings: a JSON object of keys to values fetched once at start from the settings address,
/// read through typed getters with defaults. The last good document is cached in the data directory
/// and used until (or instead of) a fresh one; a bad document never replaces good values. An empty
/// address means defaults only.
/// </summary>
public sealed class RemoteConfig
{
    public const string CacheFile = "remote-settings.json";
    public static readonly JsonLimits Limits = new(MaxBytes: 256 * 1024, MaxDepth: 64);

    private readonly DataDirectory _files;
    private readonly WebClient _web;
    private readonly Log _log;
    private volatile Dictionary<string, JsonElement> _values = new(StringComparer.Ordinal);
    private volatile WebRequest? _fetch;
    private volatile bool _done = true;
    private volatile RemoteConfigState _state = RemoteConfigState.Defaults;

    public RemoteConfig(DataDirectory files, WebClient web, Log log)
    {
        _files = files;
        _web = web;
        _log = log;
    }

    public RemoteConfigState State => _state;

    /// <summary>True once the start fetch has ended (or when there is none).</summary>
    public bool IsDone => _done;

    /// <summary>Why the last fetch did not give new values, or null.</summary>
    public string? LastError { get; private set; }

    /// <summary>Loads the cached copy, then fetches the address (empty: defaults and cache only).</summary>
    public void Start(string? address)
    {
        LoadCache();
        if (string.IsNullOrWhiteSpace(address)) return;
        _done = false;
        _state = _state == RemoteConfigState.Cached ? RemoteConfigState.Cached : RemoteConfigState.Fetching;
        var request = _web.GetText(address);
        _fetch = request;
        request.WhenDone(Apply);
    }

    public bool HasKey(string key) => key is not null && _values.ContainsKey(key);

    public IReadOnlyCollection<string> Keys => _values.Keys;

    public int GetInt(string key, int defaultValue = 0)
        => _values.TryGetValue(key, out var e) && e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out var n) ? n : defaultValue;

    public long GetLong(string key, long defaultValue = 0)
        => _values.TryGetValue(key, out var e) && e.ValueKind == JsonValueKind.Number && e.TryGetInt64(out var n) ? n : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f)
        => _values.TryGetValue(key, out var e) && e.ValueKind == JsonValueKind.Number && e.TryGetDouble(out var d) ? (float)d : defaultValue;

    public bool GetBool(string key, bool defaultValue = false)
    {
        if (!_values.TryGetValue(key, out var e)) return defaultValue;
        return e.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            JsonValueKind.Number when e.TryGetInt64(out var n) => n != 0,
            _ => defaultValue,
        };
    }

    /// <summary>A text value; a number reads as its JSON text, other kinds give the default.</summary>
    public string GetString(string key, string defaultValue = "")
    {
        if (!_values.TryGetValue(key, out var e)) return defaultValue;
        return e.ValueKind switch
        {
            JsonValueKind.String => e.GetString()!,
            JsonValueKind.Number => e.GetRawText(),
            _ => defaultValue,
        };
    }

    // The program starts again once it has read the game's settings; a cache it cannot use is said once.
    private bool _cacheRefusalNoted;

    private void LoadCache()
    {
        var read = _files.Read(CacheFile, Limits.MaxBytes);
        if (read.Outcome == FileReadOutcome.Missing) return;
        if (read.Outcome == FileReadOutcome.Refused)
        {
            if (_cacheRefusalNoted) return;
            _cacheRefusalNoted = true;
            _log.Info("remote settings: the cached copy " + CacheFile + " " + read.Reason + "; using the defaults");
            return;
        }
        if (!TryParse(read.Text!, out var values, out var error))
        {
            _log.Info("remote settings: the cached copy is not usable (" + error + "); using the defaults");
            return;
        }
        _values = values;
        _state = RemoteConfigState.Cached;
    }

    private void Apply(WebRequest request)
    {
        if (_done || !ReferenceEquals(request, _fetch) || !request.IsDone) return;
        lock (_files)
        {
            if (_done) return;
            if (!request.Succeeded)
            {
                Keep("the settings could not be fetched: " + request.Error);
            }
            else if (!TryParse(request.Text, out var values, out var error))
            {
                Keep("the fetched settings are not usable (" + error + ")");
            }
            else
            {
                _values = values;
                _state = RemoteConfigState.Fresh;
                LastError = null;
                try { _files.WriteAllText(CacheFile, request.Text); }
                catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
                {
                    _log.Info("remote settings: could not cache the new settings: " + ex.Message);
                }
            }
            _done = true;
        }
    }

    private void Keep(string why)
    {
        LastError = why;
        if (_state == RemoteConfigState.Fetching) _state = RemoteConfigState.Defaults;
        _log.Info("remote settings: " + why + "; keeping the " + (_state == RemoteConfigState.Cached ? "cached copy" : "defaults"));
    }

    private static bool TryParse(string text, out Dictionary<string, JsonElement> values, out string error)
    {
        values = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        if (!BoundedJson.TryParseObject(text, Limits, out var doc, out error)) return false;
        using (doc)
        {
            // Settings are flat: a key names a number, a text or a switch. Anything else is not a settings
            // document (an error page, a different file), and must not replace a good copy.
            foreach (var p in doc!.RootElement.EnumerateObject())
            {
                if (p.Value.ValueKind is not (JsonValueKind.Number or JsonValueKind.String or JsonValueKind.True or JsonValueKind.False))
                {
                    error = "\"" + p.Name + "\" is " + p.Value.ValueKind.ToString().ToLower(CultureInfo.InvariantCulture) + ", not a number, text or switch";
                    return false;
                }
                values[p.Name] = p.Value.Clone();
            }
        }
        if (values.Count == 0) { error = "it holds no settings"; return false; }
        return true;
    }

    public override string ToString() => "remote settings (" + _state.ToString().ToLower(CultureInfo.InvariantCulture) + ", " + _values.Count + " keys)";
}
