/*
 * Registers the game's sounds in a clip library, makes them all, then writes each as a WAV file
 * and prints its length, sample rate, peak and loudness. Registration has to come before the
 * preload, which has nothing to make otherwise. The assets are found relative to the current
 * directory, so the place it is started from matters.
 */
using System.Diagnostics;
using System.Globalization;
using PipKitchen.Engine.Audio;
using PipKitchen.Engine.Audio.Synth;
using PipKitchen.Game.Sound;
using PipKitchen.Game.Texts;

// Writes every game sound to OUT_DIR/<name>.wav so it can be listened to or measured.
if (args.Length is < 1 or > 2 || args[0] is "-h" or "--help")
{
    Console.Error.WriteLine("usage: SoundDump OUT_DIR [LANGUAGE]   (run from the repository; LANGUAGE defaults to en)");
    return 2;
}

var outDir = Path.GetFullPath(args[0]);
var language = args.Length > 1 ? args[1] : TextTable.English;
Directory.CreateDirectory(outDir);

var texts = TextTable.Load("assets", out var problems);
// Problems in the texts are reported but do not stop the dump.
foreach (var problem in problems) Console.Error.WriteLine(problem);
var library = new ClipLibrary();
GameSounds.RegisterAll(library, Path.Combine("assets", "sound", "voice"), texts, language);
// Started after registration, so the time printed is that of the preload alone.
var clock = Stopwatch.StartNew();
library.PreloadAll();
Console.WriteLine($"made {library.Count} clips in {clock.ElapsedMilliseconds} ms");

foreach (var name in library.Names)
{
    var clip = library.Get(name)!;
    WavFile.Write(Path.Combine(outDir, name + ".wav"), clip);
    var peak = Dynamics.Peak(clip.Samples);
    var rms = Dynamics.Rms(clip.Samples);
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"{name,-28} {clip.Length,6:0.000} s  {clip.SampleRate,5} Hz  peak {Dynamics.GainToDb(peak),6:0.0} dB  rms {Dynamics.GainToDb(rms),6:0.0} dB{(GameSounds.IsLoop(name) ? "  loop" : "")}{(clip.Caption is null ? "" : "  \"" + clip.Caption + "\"")}"));
}
return 0;
