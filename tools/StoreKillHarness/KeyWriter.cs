using PipKitchen.Engine;
using PipKitchen.Engine.Services;

namespace PipKitchen.Tools.StoreKillHarness;

/// <summary>
/// The process that gets killed: the headless engine changing every key each frame, so the saved-keys
/// file is rewritten all the time. Every key holds a value derived from one generation number, so a
/// reader can tell a consistent file (one generation) from a torn one. In background mode the frames only
/// hand the file to the store's writer thread, so the kill also lands between a frame and its write.
/// </summary>
public static class KeyWriter
{
    public const int KeysPerKind = 16;
    public const string BackgroundFlag = "--background";

    public static int Run(string directory, bool background = false)
    {
        var log = new Log();
        var broken = 0;
        log.AddSink(line =>
        {
            if (line.StartsWith("error: saved keys", StringComparison.Ordinal)) { Interlocked.Increment(ref broken); Console.Error.WriteLine(line); }
        });
        var services = new ServiceOptions { Prefs = new PrefsOptions { WriteInBackground = background } };
        using var host = new HeadlessHost(dataDirectory: directory, log: log, services: services);
        var prefs = host.Engine.Prefs;
        if (prefs.IsReadOnly) { Console.Error.WriteLine("the store is held by another writer"); return 4; }
        var generation = prefs.GetInt("gen", 0);
        Console.Out.WriteLine("ready " + generation);
        Console.Out.Flush();
        while (broken == 0)
        {
            generation++;
            Write(prefs, generation);
            host.Step();
        }
        return 3;
    }

    public static void Write(SavedPrefs prefs, int generation)
    {
        prefs.SetInt("gen", generation);
        for (var k = 0; k < KeysPerKind; k++)
        {
            prefs.SetInt("int_" + k, IntFor(generation, k));
            prefs.SetFloat("float_" + k, FloatFor(generation, k));
            prefs.SetString("text_" + k, TextFor(generation, k));
        }
    }

    public static int IntFor(int generation, int k) => unchecked(generation * 31 + k);
    public static float FloatFor(int generation, int k) => generation * 0.1f + k;
    public static string TextFor(int generation, int k) => "g" + generation + ":" + new string((char)('a' + k), 8 + k * 4);
}
