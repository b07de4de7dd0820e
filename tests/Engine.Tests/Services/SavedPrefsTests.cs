/*
 * Checks saved keys from memory to disk and back: typed values, damaged files, a second running
 * copy, full disks and writing in the background. Setting a key changes memory; FlushIfChanged at
 * a frame's end, Save, or closing brings the change to the main file by way of a temporary file.
 * Tests reopen the same folder to see what survived, and the first holder has to be closed before
 * another can write. GatedDisk holds background writes at a known point and counts them, and
 * FullDiskStream makes a write fail halfway. Across the failures the rule is the same: the
 * previous file stays intact and the error is logged once.
 */
using System.Text;
using PipKitchen.Engine.Services;

namespace PipKitchen.Engine.Tests.Services;

public sealed class SavedPrefsTests : IDisposable
{
    private readonly TempFolder _dir = new();
    private readonly Log _log = new();
    /// <summary>
    /// With no wait for the lock, opening a folder that another instance holds turns read-only at
    /// once instead of slowing the test down.
    /// </summary>
    private static readonly PrefsOptions NoWait = new() { LockWait = TimeSpan.Zero };

    public void Dispose() => _dir.Dispose();

    private SavedPrefs Open(Log? log = null, PrefsOptions? options = null) => new(_dir.Path, log ?? _log, options ?? NoWait);
    private string MainFile => _dir.File(SavedPrefs.FileName);

    [Fact]
    public void Kinds_stay_apart_and_survive_a_restart()
    {
        // The block ends before the file is opened again, because disposing both saves the changes
        // and gives up the lock.
        using (var p = Open())
        {
            Assert.Equal(7, p.GetInt("missing", 7));
            p.SetInt("coins", 500);
            p.SetFloat("volume", 0.25f);
            p.SetString("name", "Pip");
            p.SetInt("gone", 1);
            p.DeleteKey("gone");
        }
        using var again = Open();
        Assert.Equal(500, again.GetInt("coins"));
        Assert.Equal(0.25f, again.GetFloat("volume"));
        Assert.Equal("Pip", again.GetString("name"));
        // Asking for a key as another kind gives the caller's default. Nothing is converted, so
        // coins = 500 read as a float is -1 here.
        Assert.Equal(-1f, again.GetFloat("coins", -1f));   // an int key is not a float
        Assert.Equal(9, again.GetInt("volume", 9));
        Assert.Equal("d", again.GetString("coins", "d"));
        Assert.False(again.HasKey("gone"));
        Assert.True(again.HasKey("name"));
        again.DeleteAll();
        Assert.Equal(0, again.Count);
    }

    /// <summary>
    /// The patterns are compared as bits because float equality cannot tell these cases apart: -0
    /// equals 0, and a NaN does not equal itself.
    /// </summary>
    [Theory]
    [InlineData(0x3DCCCCCDu)] // 0.1
    [InlineData(0x80000000u)] // -0
    [InlineData(0x7FC00001u)] // a NaN with a payload
    [InlineData(0x7F800000u)] // +infinity
    [InlineData(0x00000001u)] // the smallest subnormal
    [InlineData(0x7F7FFFFFu)] // the largest float
    [InlineData(0x3EAAAAABu)] // 1/3
    public void Floats_read_back_bit_for_bit(uint bits)
    {
        var value = BitConverter.UInt32BitsToSingle(bits);
        using (var p = Open()) p.SetFloat("f", value);
        using var again = Open();
        Assert.Equal(bits, BitConverter.SingleToUInt32Bits(again.GetFloat("f")));
    }

    [Fact]
    public void The_file_is_written_at_the_end_of_a_frame_with_a_change_and_only_then()
    {
        using var host = new HeadlessHost(dataDirectory: _dir.Path);
        var prefs = host.Engine.Prefs;
        prefs.SetInt("level_Val", 3);
        // Setting a key touches memory alone. The file appears when the frame ends.
        Assert.False(File.Exists(MainFile));
        host.Step();
        Assert.Contains("level_Val", File.ReadAllText(MainFile));

        // With the file gone, a needless write would show up as a new file.
        File.Delete(MainFile);
        prefs.SetInt("level_Val", 3); // the same value is no change
        host.StepFrames(3);
        Assert.False(File.Exists(MainFile));

        prefs.SetInt("level_Val", 4);
        host.Step();
        Assert.True(File.Exists(MainFile));
        // After a finished write the temporary file has become the main file, so nothing is left
        // at its name.
        Assert.False(File.Exists(MainFile + AtomicFile.TempSuffix));
    }

    [Fact]
    public void Shutdown_saves_what_the_last_frame_changed()
    {
        var engine = new GameEngine(new EngineOptions { DataDirectory = _dir.Path, Log = _log });
        // No frame is stepped after this, so the shutdown itself has to write the change.
        engine.Prefs.SetString("StartDate", "638000000000000000");
        engine.Shutdown();
        using var again = Open();
        Assert.Equal("638000000000000000", again.GetString("StartDate"));
    }

    /// <summary>
    /// Besides broken text and a wrong root or format name, these hold well-formed JSON that breaks
    /// a rule: an int of 5000000000, above the limit of 2147483647, a float that is not a number, a
    /// key given twice, and a key with two kinds at once.
    /// </summary>
    public static TheoryData<string> DamagedFiles => new()
    {
        "",
        "{\"format\":\"pip-kitchen-saved-keys\",\"version\":1,\"keys\":{\"coins\":{\"int\":5}",      // cut short
        "{\"format\":\"something-else\",\"version\":1,\"keys\":{}}",
        "{\"format\":\"pip-kitchen-saved-keys\",\"version\":1,\"keys\":{\"coins\":{\"int\":5000000000}}}",
        "{\"format\":\"pip-kitchen-saved-keys\",\"version\":1,\"keys\":{\"v\":{\"float\":\"zz\"}}}",
        "{\"format\":\"pip-kitchen-saved-keys\",\"version\":1,\"keys\":{\"a\":{\"int\":1},\"a\":{\"int\":2}}}",
        "{\"format\":\"pip-kitchen-saved-keys\",\"version\":1,\"keys\":{\"a\":{\"int\":1,\"string\":\"x\"}}}",
        "[1,2,3]",
        "\u0000\u0001garbage",
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_set_aside_and_the_last_good_copy_is_used(string damaged)
    {
        // Disposing writes the main file with coins = 120. That file is overwritten with the
        // damaged text further down, so the 120 read later must come from the last good copy.
        using (var p = Open()) p.SetInt("coins", 120);
        using (Open()) { } // a clean load refreshes the last good copy
        File.WriteAllText(MainFile, damaged);

        var log = new Log();
        using (var p = Open(log))
        {
            Assert.Equal(120, p.GetInt("coins"));
            // The user gets a single message about it, which names both the damage and the copy
            // used instead.
            Assert.Single(log.Lines, l => l.Contains("saved keys", StringComparison.Ordinal));
            Assert.Contains(log.Lines, l => l.Contains("damaged", StringComparison.Ordinal) && l.Contains("last good copy", StringComparison.Ordinal));
            // The damaged text is moved aside unchanged, so it can still be examined or rescued.
            Assert.Equal(damaged, File.ReadAllText(MainFile + SavedPrefs.DamagedSuffix));
            // Saving after the recovery must work, so that the next start finds a good main file
            // again.
            Assert.True(p.Save());
        }
        using var again = Open();
        Assert.Equal(120, again.GetInt("coins"));
    }

    [Fact]
    public void With_both_copies_damaged_the_defaults_are_used()
    {
        File.WriteAllText(MainFile, "{");
        File.WriteAllText(MainFile + SavedPrefs.BackupSuffix, "}");
        var log = new Log();
        using var p = Open(log);
        Assert.Equal(0, p.Count);
        // Two broken files still make one error, since the outcome for the player is a single one:
        // the defaults apply.
        Assert.Equal(1, log.ErrorCount);
        Assert.Contains("defaults", log.Lines[^1]);
        Assert.True(File.Exists(MainFile + SavedPrefs.DamagedSuffix));
        // Both files are set aside under their own names, so the broken copy does not overwrite
        // the broken main file.
        Assert.True(File.Exists(MainFile + SavedPrefs.BackupSuffix + SavedPrefs.DamagedSuffix));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_second_copy_reads_the_keys_but_does_not_write(bool inBackground)
    {
        // Stays open through most of the test and holds the lock, which is what makes the second
        // instance read-only.
        using var first = Open();
        first.SetInt("coins", 10);
        // Writes 10 to disk now, since the second instance reads the file and not the first one's
        // memory.
        first.Save();

        var log = new Log();
        using (var second = Open(log, new PrefsOptions { LockWait = TimeSpan.Zero, WriteInBackground = inBackground }))
        {
            Assert.True(second.IsReadOnly);
            Assert.Equal(10, second.GetInt("coins"));
            Assert.Contains(log.Lines, l => l.Contains("another copy", StringComparison.Ordinal));
            second.SetInt("coins", 99);
            // Two flushes and a save are refused here, yet the log gets a single "not saved" line.
            // Repeating it at each frame's end would flood the log.
            second.FlushIfChanged();
            second.FlushIfChanged();
            Assert.False(second.Save());
            Assert.Single(log.Lines, l => l.Contains("not saved", StringComparison.Ordinal));
        }
        // The first instance still holds the lock, so this one is read-only too, which is enough
        // to show that 99 did not reach the file.
        using (var check = Open(new Log())) Assert.Equal(10, check.GetInt("coins"));

        // Closing releases the lock, so the next instance to open may write.
        first.Close();
        using var third = Open(new Log());
        Assert.False(third.IsReadOnly);
    }

    [Fact]
    public void A_full_disk_keeps_the_old_file_and_says_so_once()
    {
        // A healthy save first, to have a file whose bytes can be compared after the failures.
        using (var p = Open()) p.SetInt("coins", 1);
        var before = File.ReadAllBytes(MainFile);
        // The real temporary file is opened but takes just 10 bytes, so the write breaks off with
        // part of the data already on disk.
        var full = new PrefsOptions { LockWait = TimeSpan.Zero, OpenTempFile = path => new FullDiskStream(AtomicFile.OpenTemp(path), room: 10) };

        var log = new Log();
        using (var p = Open(log, full))
        {
            p.SetInt("coins", 2);
            Assert.False(p.Save());
            Assert.Contains("No space left on device", p.LastError);
            Assert.Contains("previous file is kept", p.LastError);
            // A new value makes the flushes below fail again. The error count must stay at one
            // across the repeated failures.
            p.SetInt("coins", 3);
            p.FlushIfChanged();
            p.FlushIfChanged();
            Assert.Equal(1, log.ErrorCount);
            Assert.Equal(before, File.ReadAllBytes(MainFile));
            // The half-written temporary file is removed and not left for the next start.
            Assert.False(File.Exists(MainFile + AtomicFile.TempSuffix));
        }
    }

    [Fact]
    public void An_unwritable_folder_keeps_the_old_file()
    {
        using (var p = Open()) p.SetInt("coins", 1);
        var before = File.ReadAllBytes(MainFile);
        // Something the writer cannot replace stands where its temporary file goes (this works for root too).
        Directory.CreateDirectory(MainFile + AtomicFile.TempSuffix);
        using var again = Open();
        again.SetInt("coins", 2);
        // The folder at the temporary name stops the write before the main file is touched.
        Assert.False(again.Save());
        Assert.NotNull(again.LastError);
        Assert.Equal(before, File.ReadAllBytes(MainFile));
        Directory.Delete(MainFile + AtomicFile.TempSuffix);
        // Once the obstacle is gone, the same pending change is saved without being set again, so
        // a failed save must keep the change marked as unsaved.
        Assert.True(again.Save());
    }

    [Fact]
    public void In_the_background_frames_do_not_wait_for_the_disk_and_the_newest_values_win()
    {
        using var disk = new GatedDisk();
        var services = new ServiceOptions { Prefs = new PrefsOptions { LockWait = TimeSpan.Zero, WriteInBackground = true, OpenTempFile = disk.OpenTemp } };
        using var host = new HeadlessHost(dataDirectory: _dir.Path, log: _log, services: services);
        var prefs = host.Engine.Prefs;

        prefs.SetInt("coins", 1);
        host.Step(); // returns although the write it started is held at the gate
        // The writer is now inside OpenTemp and held at the gate. Without this wait the checks
        // below could pass simply because the write had not begun.
        Assert.True(disk.Entered.Wait(TimeSpan.FromSeconds(10)));
        Assert.False(File.Exists(MainFile));
        // A change counts as unsaved until its write has finished, not merely until it is handed
        // to the writer.
        Assert.True(prefs.HasUnsavedChanges);

        // One call ahead of the measurement, so that one-time costs of a first call are not
        // counted.
        prefs.FlushIfChanged();
        // Counts this thread's allocations alone, so work on the writer's thread does not disturb
        // the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++) prefs.FlushIfChanged(); // frames with no change, one write in flight
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // Makes 49 further versions while the first write is still held. Each replaces the one
        // waiting, so 50 is the version left to write.
        for (var coins = 2; coins <= 50; coins++)
        {
            prefs.SetInt("coins", coins);
            host.Step();
        }
        disk.Release();
        Assert.True(SpinWait.SpinUntil(() => !prefs.HasUnsavedChanges, TimeSpan.FromSeconds(10)));
        Assert.Equal(50, ReadMainFile()["coins"].Int);
        Assert.Equal(2, disk.Writes); // the one in flight, then only the newest of the 49 that queued behind it
        // Writes must not overlap, since they use the same temporary name.
        Assert.Equal(1, disk.MostAtOnce);
        Assert.Equal(0, _log.ErrorCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task Save_and_close_wait_for_the_write_in_flight_then_write_the_newest_values(bool close)
    {
        using var disk = new GatedDisk();
        using var prefs = Open(options: new PrefsOptions { LockWait = TimeSpan.Zero, WriteInBackground = true, OpenTempFile = disk.OpenTemp });
        prefs.SetInt("coins", 1);
        // Starts the write of coins = 1, which then stops at the gate.
        prefs.FlushIfChanged();
        Assert.True(disk.Entered.Wait(TimeSpan.FromSeconds(10)));
        prefs.SetInt("coins", 2);
        prefs.FlushIfChanged(); // queued behind the one in flight
        prefs.SetString("name", "Pip"); // not handed to the writer yet

        // A thread of its own, so a busy pool cannot start the save only after the release below.
        var saved = true;
        var saving = new Thread(() => { if (close) prefs.Close(); else saved = prefs.Save(); });
        saving.Start();
        // This thread state means that the saver is blocked, so it has really started and is not
        // just about to run.
        Assert.True(SpinWait.SpinUntil(() => (saving.ThreadState & ThreadState.WaitSleepJoin) != 0, TimeSpan.FromSeconds(10)));
        // Gives a save that wrongly stopped waiting some time to finish, so that the next check
        // can catch it.
        await Task.Delay(50);
        Assert.True(saving.IsAlive); // still waiting for the write in flight
        disk.Release();
        Assert.True(saving.Join(TimeSpan.FromSeconds(10)));
        // In the close case nothing assigns this, so it keeps its starting value and the check
        // matters for Save alone.
        Assert.True(saved);

        Assert.Equal(2, disk.Writes); // the queued snapshot was older than what the save wrote, so it never ran
        Assert.Equal(1, disk.MostAtOnce);
        Assert.False(prefs.HasUnsavedChanges);
        // Holds both the queued coins = 2 and the name that was not yet handed over, so the last
        // write took its values from memory at the time of the save.
        var onDisk = ReadMainFile();
        Assert.Equal(2, onDisk["coins"].Int);
        Assert.Equal("Pip", onDisk["name"].String);
        // After Save the instance is still open and holds the lock, so the check below applies to
        // Close alone.
        if (!close) return;
        using var next = Open(new Log());
        Assert.False(next.IsReadOnly); // the lock went with the close
    }

    [Fact]
    public void A_failing_background_write_keeps_the_old_file_says_so_once_and_the_next_change_is_written_when_the_disk_works()
    {
        using (var p = Open()) p.SetInt("coins", 1);
        var old = File.ReadAllBytes(MainFile);
        using var disk = new GatedDisk { Full = true };
        // The gate is opened in advance, so writes go straight through to the full disk and fail
        // without being held.
        disk.Release();
        var log = new Log();
        using var prefs = Open(log, new PrefsOptions { LockWait = TimeSpan.Zero, WriteInBackground = true, OpenTempFile = disk.OpenTemp });

        prefs.SetInt("coins", 2);
        prefs.FlushIfChanged();
        // The failure happens on the writer's side. LastError is how the caller learns of it.
        Assert.True(SpinWait.SpinUntil(() => prefs.LastError is not null, TimeSpan.FromSeconds(10)));
        Assert.Contains("No space left on device", prefs.LastError);
        var before = GC.GetAllocatedBytesForCurrentThread();
        prefs.FlushIfChanged();
        prefs.FlushIfChanged();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before); // the failed version is not handed over again
        // A changed value makes a new version, and that is what earns another attempt after a
        // failure.
        prefs.SetInt("coins", 3);
        prefs.FlushIfChanged();
        // The count rises when the opening begins, so this write may still be running when Save is
        // called.
        Assert.True(SpinWait.SpinUntil(() => disk.Writes == 2, TimeSpan.FromSeconds(10)));
        Assert.False(prefs.Save()); // waits for that one, then fails itself
        // Two background attempts, for coins = 2 and 3, and the save's own attempt make three.
        Assert.Equal(3, disk.Writes); // the failed versions were not retried frame after frame
        // Three failures in a row are one trouble to the user, so the log holds one error.
        Assert.Equal(1, log.ErrorCount);
        Assert.Equal(old, File.ReadAllBytes(MainFile));
        Assert.False(File.Exists(MainFile + AtomicFile.TempSuffix));

        disk.Full = false;
        prefs.FlushIfChanged();
        Assert.Equal(3, disk.Writes); // nothing changed since the failure
        // The disk works again, and this change triggers the write that succeeds. That clears
        // LastError and logs the recovery once.
        prefs.SetInt("coins", 4);
        prefs.FlushIfChanged();
        Assert.True(SpinWait.SpinUntil(() => !prefs.HasUnsavedChanges, TimeSpan.FromSeconds(10)));
        Assert.Null(prefs.LastError);
        Assert.Equal(4, ReadMainFile()["coins"].Int);
        Assert.Equal(1, log.ErrorCount);
        Assert.Single(log.Lines, l => l.Contains("saving works again", StringComparison.Ordinal));
    }

    [Fact]
    public void Bad_keys_and_values_are_refused_with_an_error_and_change_nothing()
    {
        var log = new Log();
        // Without a folder the keys live in memory. The small limits of 2 keys and 4 characters
        // make the refusals easy to reach.
        var p = new SavedPrefs(null, log, new PrefsOptions { MaxKeys = 2, MaxStringLength = 4 });
        p.SetInt("", 1);
        p.SetInt(new string('k', 300), 1);
        p.SetString("s", "too long");
        p.SetString("s", null!);
        p.SetInt("a", 1);
        p.SetInt("b", 2);
        p.SetInt("c", 3);
        // The five refusals are the empty key, the key of 300 characters, the text of 8 characters
        // against a limit of 4, the null text, and "c" as a third key where 2 are allowed.
        Assert.Equal(5, log.ErrorCount);
        Assert.Equal(2, p.Count);
        Assert.False(p.HasKey("s"));
        Assert.True(p.Save()); // in memory: nothing to write, nothing fails
    }

    /// <summary>
    /// Parses the file directly instead of opening a second SavedPrefs, because the callers look at
    /// the disk while their own instance may still hold the lock. A parse error becomes the message
    /// of the failed check.
    /// </summary>
    private Dictionary<string, PrefValue> ReadMainFile()
    {
        Assert.True(PrefsFileFormat.TryRead(File.ReadAllBytes(MainFile), out var values, out var error), error);
        return values;
    }

    /// <summary>
    /// Opens the main file's temporary file only once released, counting the writes and how many were
    /// ever opening at the same time; when <see cref="Full"/> it fails like a full disk. Disposing opens
    /// the gate for good, so a failed test leaves no writer waiting (and a stuck one fails as a disk would).
    /// </summary>
    private sealed class GatedDisk : IDisposable
    {
        /// <summary>
        /// Once set it stays open, so one Release lets the held write and the later ones through.
        /// </summary>
        private readonly ManualResetEventSlim _gate = new();
        private int _writes, _atOnce, _mostAtOnce;

        /// <summary>
        /// Set when the first write arrives, before it waits at the gate. It is not reset, so it
        /// tells about the first arrival and not about later ones.
        /// </summary>
        public ManualResetEventSlim Entered { get; } = new();
        /// <summary>
        /// Volatile because the test thread changes it while a writer thread may read it. It is
        /// read after the gate opens, once per write.
        /// </summary>
        public volatile bool Full;
        public int Writes => Volatile.Read(ref _writes);
        public int MostAtOnce => Volatile.Read(ref _mostAtOnce);

        public void Release() => _gate.Set();

        public Stream OpenTemp(string path)
        {
            if (!path.EndsWith(SavedPrefs.FileName + AtomicFile.TempSuffix, StringComparison.Ordinal)) return AtomicFile.OpenTemp(path); // the last good copy
            // Counted on arrival, so held and failing attempts are included as well as finished
            // ones.
            Interlocked.Increment(ref _writes);
            // Uses the value returned by the increment, since reading the field again could
            // already include another thread's change.
            var atOnce = Interlocked.Increment(ref _atOnce);
            InterlockedMax(ref _mostAtOnce, atOnce);
            Entered.Set();
            try
            {
                // The time limit turns a forgotten release into an ordinary write error, so a
                // writer thread does not hang for good.
                if (!_gate.Wait(TimeSpan.FromSeconds(10))) throw new IOException("the test never released the disk");
                return Full ? new FullDiskStream(AtomicFile.OpenTemp(path), room: 10) : AtomicFile.OpenTemp(path);
            }
            finally { Interlocked.Decrement(ref _atOnce); }
        }

        /// <summary>
        /// Raises the target to the value unless it is already as high. If another thread changes
        /// it between the read and the exchange, the exchange fails and the loop looks again: with
        /// value 2 and a target that has just become 3, it ends without writing.
        /// </summary>
        private static void InterlockedMax(ref int target, int value)
        {
            for (var seen = Volatile.Read(ref target); value > seen; seen = Volatile.Read(ref target))
                if (Interlocked.CompareExchange(ref target, value, seen) == seen) return;
        }

        /// <summary>
        /// Opens the gate and leaves both events undisposed, so a writer still waiting can carry
        /// on.
        /// </summary>
        public void Dispose() => _gate.Set();
    }

    /// <summary>
    /// Passes writes on to the inner stream until the room is used up, then fails the way a full
    /// disk does. It owns the inner stream and closes it on disposal.
    /// </summary>
    private sealed class FullDiskStream(Stream inner, int room) : Stream
    {
        private int _left = room;
        /// <summary>
        /// Both overloads meet in the span version, so the remaining room is counted in one place.
        /// </summary>
        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));
        public override void Write(ReadOnlySpan<byte> buffer)
        {
            // Writes what still fits before failing, to leave a truly half-written file. With room
            // 10, a write of 4 leaves 6, and a following write of 8 stores 6 bytes and throws. A
            // write that fits exactly succeeds.
            if (buffer.Length > _left) { inner.Write(buffer[.._left]); _left = 0; throw new IOException("No space left on device"); }
            inner.Write(buffer);
            _left -= buffer.Length;
        }
        public override void Flush() => inner.Flush();
        /// <summary>
        /// Closing the inner stream lets go of the temporary file, so that the code cleaning up
        /// after a failure can delete it.
        /// </summary>
        protected override void Dispose(bool disposing) { if (disposing) inner.Dispose(); base.Dispose(disposing); }
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => inner.Length;
        public override long Position { get => inner.Position; set => throw new NotSupportedException(); }
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
    }
}
