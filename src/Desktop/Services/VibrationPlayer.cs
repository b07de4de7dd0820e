namespace PipKitchen.Desktop.Services;

/// <summary>
/// Walks a vibration pattern (off, on, off, on ... milliseconds) in time, replaying from the repeat
/// index until cancelled. Tells whether the motor would be running now.
/// </summary>
public sealed class VibrationPlayer
{
    public const int MaxEntries = 64;
    public const long MaxEntryMs = 10_000;

    private long[] _pattern = Array.Empty<long>();
    private int _repeat = -1;
    private int _index;
    private double _intoEntry;

    public bool IsActive { get; private set; }

    /// <summary>Odd entries are the "on" ones.</summary>
    public bool IsOn => IsActive && (_index & 1) == 1;

    /// <summary>Starts a pattern; a bad one is refused with the reason and stops nothing else.</summary>
    public bool TryStart(long[]? pattern, int repeatIndex, out string error)
    {
        if (pattern is null || pattern.Length == 0) { error = "the pattern is empty"; return false; }
        if (pattern.Length > MaxEntries) { error = "the pattern has more than " + MaxEntries + " entries"; return false; }
        long total = 0;
        foreach (var ms in pattern)
        {
            if (ms < 0 || ms > MaxEntryMs) { error = "pattern entries must be 0 to " + MaxEntryMs + " ms"; return false; }
            total += ms;
        }
        if (repeatIndex < -1 || repeatIndex >= pattern.Length) { error = "the repeat index " + repeatIndex + " is outside the pattern"; return false; }
        long repeated = 0;
        for (var i = Math.Max(repeatIndex, 0); i < pattern.Length; i++) repeated += pattern[i];
        if (repeatIndex >= 0 && repeated == 0) { error = "the repeated part of the pattern lasts no time"; return false; }
        _pattern = (long[])pattern.Clone();
        _repeat = repeatIndex;
        _index = 0;
        _intoEntry = 0;
        IsActive = total > 0 || repeatIndex >= 0;
        Advance(); // a pattern may start with a zero-length pause
        error = "";
        return true;
    }

    public void Cancel() => IsActive = false;

    public void Step(double milliseconds)
    {
        if (!IsActive || !double.IsFinite(milliseconds) || milliseconds <= 0) return;
        _intoEntry += milliseconds;
        Advance();
    }

    private void Advance()
    {
        for (var guard = 0; guard < 4 * MaxEntries && _intoEntry >= _pattern[_index]; guard++)
        {
            _intoEntry -= _pattern[_index];
            _index++;
            if (_index < _pattern.Length) continue;
            if (_repeat < 0) { IsActive = false; return; }
            _index = _repeat;
        }
        // A long pause in the game must not leave a backlog to replay.
        if (_intoEntry > MaxEntryMs) _intoEntry = 0;
    }
}
