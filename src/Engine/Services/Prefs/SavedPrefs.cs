namespace PipKitchen.Engine.Services;

/// <summary>
/// The saved keys: int, float and string values by name, kept in one file in the data directory.
/// Changes collect in memory and are written atomically at the end of the frame in which they happened
/// (the engine calls <see cref="FlushIfChanged"/>) and at exit; with <see cref="PrefsOptions.WriteInBackground"/>
/// the frame only takes the file's bytes and a pool thread writes them. One copy of the game writes at a time;
/// another copy reads the same keys and says that it will not save. A damaged file is set aside and
/// the last good copy (or nothing) is used. With no directory everything stays in memory.
/// </summary>
public sealed class SavedPrefs : IDisposable
{
    public const string FileName = "saved-keys.json";
    public const string BackupSuffix = ".bak";
    public const string DamagedSuffix = ".damaged";

    private readonly Dictionary<string, PrefValue> _values = new(StringComparer.Ordinal);
    private readonly Log _log;
    private readonly PrefsOptions _options;
    private readonly string? _path;
    private readonly LatestSnapshotWriter? _writer;
    private WriterLock? _lock;
    private long _version;        // bumped by every change
    private long _startedVersion; // the newest version a write was started or queued for; a failed one waits for the next change
    private bool _readOnlyNoted;
    private bool _closed;

    // What a write reports; a background write reports from the writer's thread.
    private readonly Lock _outcome = new();
    private long _savedVersion;
    private bool _failing;
    private string? _lastError;

    private readonly Func<string, string?>? _readFault;

    /// <param name="readFault">Tests: a reason the system would refuse to open a path (another user's file), or null.</param>
    public SavedPrefs(string? directory, Log log, PrefsOptions? options = null, Func<string, string?>? readFault = null)
    {
        _readFault = readFault;
        _log = log ?? throw new ArgumentNullException(nameof(log));
        _options = options ?? new PrefsOptions();
        if (directory is null) return;
        Directory.CreateDirectory(directory);
        _path = Path.Combine(Path.GetFullPath(directory), FileName);
        _lock = WriterLock.TryAcquire(Path.GetDirectoryName(_path)!, _options.LockWait, out var lockProblem, _readFault);
        if (_lock is null)
        {
            IsReadOnly = true;
            ReadOnlyReason = lockProblem is null
                ? "another copy of the game is using " + Path.GetDirectoryName(_path)
                : "the lock file " + WriterLock.FileName + " " + lockProblem;
            var note = "saved keys: " + ReadOnlyReason + "; this copy reads the keys but will not save them";
            if (lockProblem is null) _log.Info(note);
            else _log.Error(note);
        }
        else if (_options.WriteInBackground) _writer = new LatestSnapshotWriter((bytes, version) => WriteFile(bytes, version));
        Load();
    }

    /// <summary>The file on disk, or null in memory.</summary>
    public string? FilePath => _path;

    /// <summary>Set when another copy of the game holds the store: changes are kept in memory only.</summary>
    public bool IsReadOnly { get; }

    /// <summary>Why the store is read-only (another copy, or a lock file that cannot be taken), or null.</summary>
    public string? ReadOnlyReason { get; }

    /// <summary>Whether there are changes that have not reached the disk yet.</summary>
    public bool HasUnsavedChanges { get { lock (_outcome) return _savedVersion != _version; } }

    /// <summary>The last save error, or null once a save succeeded.</summary>
    public string? LastError { get { lock (_outcome) return _lastError; } }

    public int Count => _values.Count;

    // ---------------------------------------------------------------- the usual game calls

    public int GetInt(string key, int defaultValue = 0)
        => _values.TryGetValue(key, out var v) && v.Kind == PrefKind.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f)
        => _values.TryGetValue(key, out var v) && v.Kind == PrefKind.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "")
        => _values.TryGetValue(key, out var v) && v.Kind == PrefKind.String ? v.String! : defaultValue;

    public bool HasKey(string key) => key is not null && _values.ContainsKey(key);

    public void SetInt(string key, int value) => Set(key, PrefValue.Of(value));
    public void SetFloat(string key, float value) => Set(key, PrefValue.Of(value));

    public void SetString(string key, string value)
    {
        if (value is null) { _log.Error("saved keys: no text given for \"" + key + "\"; nothing changed"); return; }
        if (value.Length > _options.MaxStringLength)
        {
            _log.Error("saved keys: the text for \"" + key + "\" is " + value.Length + " characters, over the limit of " + _options.MaxStringLength + "; nothing changed");
            return;
        }
        Set(key, PrefValue.Of(value));
    }

    public void DeleteKey(string key)
    {
        if (key is not null && _values.Remove(key)) MarkChanged();
    }

    public void DeleteAll()
    {
        if (_values.Count == 0) return;
        _values.Clear();
        MarkChanged();
    }

    /// <summary>Every key and its value, for reports and tests.</summary>
    public IReadOnlyDictionary<string, PrefValue> Snapshot() => new Dictionary<string, PrefValue>(_values, StringComparer.Ordinal);

    /// <summary>Writes now if anything changed. False (with <see cref="LastError"/>) when the disk refused.</summary>
    public bool Save()
    {
        // A background write still running finishes first, so it cannot land over this newer one.
        _writer?.DropWaitingAndWait();
        return !HasUnsavedChanges || Write();
    }

    /// <summary>The engine's end-of-frame step: writes (or hands to the writer) once per frame in which a key changed.</summary>
    internal void FlushIfChanged()
    {
        if (_version == _startedVersion) return;
        if (_writer is null || _closed) { Write(); return; }
        _startedVersion = _version;
        _writer.Hand(PrefsFileFormat.Write(_values), _version);
    }

    /// <summary>Saves what is left and lets another copy of the game write.</summary>
    public void Close()
    {
        if (_closed) return;
        Save(); // waits for the background writer, so the lock is released only after its last write
        _closed = true;
        _lock?.Dispose();
        _lock = null;
    }

    public void Dispose() => Close();

    // ---------------------------------------------------------------- inside

    private void Set(string key, PrefValue value)
    {
        if (!IsValidKey(key)) return;
        if (_values.TryGetValue(key, out var old))
        {
            if (old == value) return;
        }
        else if (_values.Count >= _options.MaxKeys)
        {
            _log.Error("saved keys: already " + _options.MaxKeys + " keys; \"" + key + "\" was not added");
            return;
        }
        _values[key] = value;
        MarkChanged();
    }

    private bool IsValidKey(string key)
    {
        if (string.IsNullOrEmpty(key)) { _log.Error("saved keys: a key must have a name; nothing changed"); return false; }
        if (key.Length > _options.MaxKeyLength)
        {
            _log.Error("saved keys: the key name \"" + key[..32] + "...\" is longer than " + _options.MaxKeyLength + " characters; nothing changed");
            return false;
        }
        return true;
    }

    private void MarkChanged()
    {
        if (_closed) { _log.Error("saved keys: changed after the game closed the store; the change is not saved"); }
        _version++;
    }

    /// <summary>Writes the current keys on this thread.</summary>
    private bool Write()
    {
        if (_path is null)
        {
            _startedVersion = _version;
            lock (_outcome) _savedVersion = _version;
            return true;
        }
        if (_closed) return false;
        if (IsReadOnly)
        {
            if (!_readOnlyNoted) { _readOnlyNoted = true; _log.Info("saved keys: not saved, this copy only reads them"); }
            return false;
        }
        _startedVersion = _version;
        return WriteFile(PrefsFileFormat.Write(_values), _version);
    }

    /// <summary>Replaces the file with one snapshot; runs on the game thread or the background writer's.</summary>
    private bool WriteFile(byte[] bytes, long version)
    {
        string? error = null;
        try
        {
            AtomicFile.Write(_path!, bytes, _options.OpenTempFile);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            error = "could not save the keys to " + _path + ": " + ex.Message + "; the previous file is kept";
        }
        bool wasFailing;
        lock (_outcome)
        {
            wasFailing = _failing;
            _failing = error is not null;
            _lastError = error;
            if (error is null && version > _savedVersion) _savedVersion = version;
        }
        if (error is not null && !wasFailing) _log.Error("saved keys: " + error);
        if (error is null && wasFailing) _log.Info("saved keys: saving works again");
        return error is null;
    }

    private void Load()
    {
        var path = _path!;
        var backup = path + BackupSuffix;
        var mainState = TryReadFile(path, out var values, out var mainBytes, out var mainError);
        if (mainState == FileState.Good)
        {
            Adopt(values);
            if (!IsReadOnly) RefreshBackup(mainBytes!, backup);
            return;
        }

        var backupState = TryReadFile(backup, out var backupValues, out _, out var backupError);
        string line;
        if (mainState == FileState.Missing && backupState == FileState.Missing) return; // a first start
        if (mainState == FileState.Damaged)
        {
            line = "saved keys: " + FileName + " is not usable (" + mainError + ")";
            if (!IsReadOnly) line += SetAside(path);
        }
        else line = "saved keys: " + FileName + " is missing";

        if (backupState == FileState.Good)
        {
            Adopt(backupValues);
            line += "; using the last good copy";
            _version++; // unsaved: the main file is rebuilt from it at the end of the first frame
        }
        else
        {
            if (backupState == FileState.Damaged && !IsReadOnly) SetAside(backup);
            line += backupState == FileState.Damaged ? "; the last good copy is damaged too (" + backupError + "); starting from the defaults" : "; starting from the defaults";
        }
        _log.Error(line);
    }

    private void Adopt(Dictionary<string, PrefValue> values)
    {
        foreach (var (k, v) in values) _values[k] = v;
    }

    private enum FileState { Missing, Good, Damaged }

    private FileState TryReadFile(string path, out Dictionary<string, PrefValue> values, out byte[]? bytes, out string error)
    {
        values = new Dictionary<string, PrefValue>();
        var read = SafeFile.Read(path, PrefsFileFormat.Limits.MaxBytes, new FileReadRules(Within: Path.GetDirectoryName(path), Fault: _readFault));
        bytes = read.Bytes;
        error = read.Reason;
        if (read.Outcome == FileReadOutcome.Missing) return FileState.Missing;
        if (read.Outcome == FileReadOutcome.Refused) { error = "it " + read.Reason; return FileState.Damaged; }
        return PrefsFileFormat.TryRead(bytes!, out values, out error) ? FileState.Good : FileState.Damaged;
    }

    // The backup is the last file that loaded cleanly; saves during the run only touch the main file.
    private void RefreshBackup(byte[] bytes, string backup)
    {
        var old = SafeFile.Read(backup, PrefsFileFormat.Limits.MaxBytes, new FileReadRules(Within: Path.GetDirectoryName(backup), Fault: _readFault));
        if (old.Ok && old.Bytes.AsSpan().SequenceEqual(bytes)) return;
        try
        {
            AtomicFile.Write(backup, bytes, _options.OpenTempFile);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Info("saved keys: could not refresh the last good copy: " + ex.Message);
        }
    }

    private static string SetAside(string path)
    {
        try
        {
            // Whatever is under the name goes aside, a folder too, so the next save can take the name.
            if (Directory.Exists(path) && new FileInfo(path).LinkTarget is null)
            {
                if (File.Exists(path + DamagedSuffix)) File.Delete(path + DamagedSuffix);
                Directory.Move(path, path + DamagedSuffix);
            }
            else File.Move(path, path + DamagedSuffix, overwrite: true);
            return "; set aside as " + Path.GetFileName(path) + DamagedSuffix;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return "; it could not be set aside (" + ex.Message + ")";
        }
    }
}
