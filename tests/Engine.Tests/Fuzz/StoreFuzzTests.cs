/*
 * Feeds damaged bytes to the saved-keys format, the saved-keys store and the cached remote
 * settings. Inputs come from Mutator with fixed seeds, so a failing case number can be run again,
 * and Mutator.Count sets how many there are. The first test works in memory on the file format,
 * the second puts damaged files with a good backup on disk and opens them through SavedPrefs, and
 * the third starts RemoteConfig on a damaged cache. In each, damage may cost data but must leave a
 * reason or a fallback behind.
 */
using System.Text;
using PipKitchen.Engine.Services;

namespace PipKitchen.Engine.Tests.Fuzz;

/// <summary>Broken saved-keys files and cached settings never crash the game and never cost the last good keys.</summary>
public sealed class StoreFuzzTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the random part gives each one its own folder
    /// and parallel runs do not meet.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "pk-fuzz-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Holds whole numbers, a fraction and text, so mutations hit each of these value kinds in the
    /// file.
    /// </summary>
    private static readonly Dictionary<string, PrefValue> GoodKeys = new(StringComparer.Ordinal)
    {
        ["TotalCoin"] = PrefValue.Of(740),
        ["level_Val"] = PrefValue.Of(6),
        ["SkillBarValue"] = PrefValue.Of(0.35f),
        ["StartDate"] = PrefValue.Of("2026-12-01"),
        ["Burger_Level_Lock_3"] = PrefValue.Of(1),
        ["Straw_PinktotalVideo"] = PrefValue.Of(2),
    };

    public void Dispose()
    {
        // Tests that stay in memory do not create the folder; the resulting
        // DirectoryNotFoundException is an IOException and is swallowed here.
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    [Fact]
    public void Mutated_saved_key_files_are_read_or_refused_with_a_reason_and_what_is_read_saves_back_the_same()
    {
        var seed = PrefsFileFormat.Write(GoodKeys);
        var mutator = new Mutator(1501);
        var count = Mutator.Count(4000);
        for (var i = 0; i < count; i++)
        {
            // Every tenth case is pure noise of up to 300 bytes; the others start from a valid
            // file, so the damage gets past the first checks more often.
            var input = i % 10 == 9 ? mutator.Noise(300) : mutator.Mutate(seed);
            Dictionary<string, PrefValue> values;
            bool ok;
            string error;
            // The reader must refuse by returning false. An exception is turned into a failure
            // that carries the case number and the input, since the loop would otherwise hide
            // which case it was.
            try { ok = PrefsFileFormat.TryRead(input, out values, out error); }
            catch (Exception ex) { throw new Xunit.Sdk.XunitException("case " + i + " threw " + ex.GetType().Name + ": " + ex.Message + "\n" + Encoding.UTF8.GetString(input)); }
            if (!ok)
            {
                Assert.False(string.IsNullOrWhiteSpace(error), "case " + i + " was refused without a reason");
                continue;
            }
            // Whatever is accepted survives a save and a read unchanged.
            Assert.True(PrefsFileFormat.TryRead(PrefsFileFormat.Write(values), out var again, out var againError), "case " + i + ": " + againError);
            // Both sides are sorted by key because the order in which a dictionary lists its
            // entries is not part of what is compared.
            Assert.Equal(values.OrderBy(p => p.Key, StringComparer.Ordinal), again.OrderBy(p => p.Key, StringComparer.Ordinal));
        }
    }

    [Fact]
    public void A_damaged_saved_key_file_is_kept_aside_byte_for_byte_and_the_last_good_copy_is_used()
    {
        var good = PrefsFileFormat.Write(GoodKeys);
        var mutator = new Mutator(77);
        // By default 4000 / 20 = 200 cases; the minimum of 1 covers a requested count below 20,
        // which would divide to 0.
        var count = Math.Max(1, Mutator.Count(4000) / 20); // each case writes files
        // A broken escape was the crash these runs found: the parser takes it, reading its text throws.
        var cases = new List<byte[]> { Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(good).Replace("2026-12-01", "\\ud800", StringComparison.Ordinal)) };
        for (var i = 0; i < count; i++) cases.Add(mutator.Mutate(good));
        for (var i = 0; i < cases.Count; i++)
        {
            var dir = Path.Combine(_dir, i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            Directory.CreateDirectory(dir);
            var main = Path.Combine(dir, SavedPrefs.FileName);
            File.WriteAllBytes(main, cases[i]);
            // The backup must be in place before SavedPrefs opens the folder, as that is where the
            // fallback keys come from.
            File.WriteAllBytes(main + SavedPrefs.BackupSuffix, good);
            // Some mutations leave a file that still reads. The format's own verdict decides which
            // outcome to expect from the store.
            var readable = PrefsFileFormat.TryRead(cases[i], out var expected, out _);

            using (var prefs = new SavedPrefs(dir, new Log()))
            {
                var keys = prefs.Snapshot();
                // A main file that reads wins over the backup, even if the mutation changed or
                // dropped keys, so the count is compared with that file and not with GoodKeys.
                if (readable) Assert.Equal(expected.Count, keys.Count);
                else
                {
                    Assert.Equal(GoodKeys.OrderBy(p => p.Key, StringComparer.Ordinal), keys.OrderBy(p => p.Key, StringComparer.Ordinal));
                    // The damaged bytes must survive unchanged under the other suffix, so falling
                    // back to the backup does not destroy what was there.
                    Assert.Equal(cases[i], File.ReadAllBytes(main + SavedPrefs.DamagedSuffix));
                }
            }
        }
    }

    [Fact]
    public void Mutated_cached_settings_load_or_fall_back_to_the_defaults_and_every_getter_answers()
    {
        const string Good = "{\"updateCounter\":4,\"menu_ads_sequence\":2,\"ratio\":0.5,\"admobBanner\":\"demo-banner\",\"showAds\":true,\"list\":[1,\"a\",{\"b\":null}]}";
        var mutator = new Mutator(9);
        var count = Mutator.Count(4000) / 2;
        for (var i = 0; i < count; i++)
        {
            var files = new DataDirectory(null);
            // Case 0 is fixed: it puts a lone surrogate escape into a string value. The rest are
            // random mutations of the good text.
            files.WriteAllText(RemoteConfig.CacheFile, i == 0 ? Good.Replace("demo-banner", "\\ud800", StringComparison.Ordinal) : mutator.Mutate(Good));
            var log = new Log();
            var config = new RemoteConfig(files, new WebClient(files, new WebLimits()), log);
            config.Start(null);
            // The keys that were read are joined by one that may have been lost and one that does
            // not exist, so the getters also meet missing keys.
            foreach (var key in config.Keys.Concat(["updateCounter", "nothing"]))
            {
                // The values are thrown away: the check is that asking for any type, whatever the
                // key holds, does not throw.
                _ = config.GetInt(key, -1);
                _ = config.GetLong(key);
                _ = config.GetFloat(key);
                _ = config.GetBool(key);
                _ = config.GetString(key, "default");
            }
            // Either the cache was taken or the log says why not; falling back to the defaults in
            // silence counts as a failure.
            Assert.True(config.State is RemoteConfigState.Cached || log.Contains("not usable"), "case " + i + " was dropped without a word");
        }
    }
}
