using PipKitchen.Engine.Audio;
using PipKitchen.Game.Texts;

namespace PipKitchen.Game.Sound;

/// <summary>
/// Every sound of the game, registered by name. Effects and music are synthesised on first use, once per
/// process, and kept in 16 bits (what the sound device is handed anyway; half the memory of the floats the
/// synthesiser works in): the synthesiser gives the same samples every time, so every engine of the process
/// (each test, each run) shares them instead of making them again on its game thread. Voice prompts are read from the
/// voice folder of the language in use, captioned with the words of the text table. This folder holds what
/// the game sounds like; the behaviours that play the sounds in the scenes are in core/sound.
/// </summary>
public static class GameSounds
{
    // A cache of pure results (name -> samples), not game state: nothing a run does can change an entry.
    private static readonly Lazy<Dictionary<string, Lazy<AudioClip>>> Synthesised = new(() =>
    {
        var table = new Dictionary<string, Lazy<AudioClip>>(StringComparer.Ordinal);
        void Add(string name, Func<AudioClip> make) => table[name] = new Lazy<AudioClip>(() => make().Compact(), LazyThreadSafetyMode.ExecutionAndPublication);
        RegisterEffects(Add);
        RegisterMusic(Add);
        return table;
    });

    private static readonly Lazy<Task> Background = new(() =>
    {
        var clips = Synthesised.Value.Values.ToArray();
        return Task.Run(() => Parallel.ForEach(clips, clip =>
        {
            try { _ = clip.Value; }
            catch (Exception) { /* the scene that asks for it meets the same failure and logs it */ }
        }));
    });

    /// <summary>Registers every effect, both tunes and every voice prompt of <paramref name="texts"/> in <paramref name="language"/>.</summary>
    public static void RegisterAll(ClipLibrary library, string voiceRoot, TextTable texts, string language = TextTable.English)
    {
        ArgumentNullException.ThrowIfNull(library);
        foreach (var (name, clip) in Synthesised.Value)
            library.Register(name, () => clip.Value.Share());
        RegisterVoices(library, voiceRoot, texts, language);
    }

    /// <summary>
    /// Registers (again, after a change of language) every voice prompt: its recording from the language's
    /// folder under <paramref name="voiceRoot"/>, captioned with the words of the table in that language.
    /// </summary>
    public static void RegisterVoices(ClipLibrary library, string voiceRoot, TextTable texts, string language)
    {
        ArgumentNullException.ThrowIfNull(library);
        ArgumentNullException.ThrowIfNull(voiceRoot);
        ArgumentNullException.ThrowIfNull(texts);
        var column = Math.Max(0, texts.IndexOf(language));
        var directory = Path.Combine(voiceRoot, texts.Languages[column]);
        foreach (var name in texts.VoiceNames())
        {
            var key = TextTable.VoicePrefix + name;
            if (!VoicePrompts.IsPlainName(name) || (texts.Find(key, column) ?? texts.Find(key, 0)) is not { } words) continue;
            var line = new VoiceLine(name, words);
            library.Register(name, () => VoicePrompts.Load(directory, line));
        }
    }

    /// <summary>
    /// Starts synthesising every effect and tune on worker threads, once per process. A scene that asks for
    /// a clip meanwhile takes it when it is done, or makes it itself when its turn has not come yet.
    /// </summary>
    public static void MakeAllInBackground() => _ = Background.Value;

    /// <summary>Synthesises the named effect or tune afresh, bypassing the shared copy (null for another name).</summary>
    internal static AudioClip? SynthesiseFresh(string name)
    {
        AudioClip? made = null;
        void Make(string n, Func<AudioClip> make) { if (n == name) made = make().Compact(); }
        RegisterEffects(Make);
        RegisterMusic(Make);
        return made;
    }

    /// <summary>Clips meant to repeat seamlessly (machines, frying, ringing, music).</summary>
    public static bool IsLoop(string name) => name switch
    {
        "phone_ring" or "sizzle" or "oil_bubble" or "mincer_motor" or "beater" or "bg_tune" or "bg_tune_2" => true,
        _ => false,
    };

    private static void RegisterMusic(Action<string, Func<AudioClip>> library)
    {
        library("bg_tune", MusicTunes.KitchenTune);
        library("bg_tune_2", MusicTunes.MenuTune);
    }

    private static void RegisterEffects(Action<string, Func<AudioClip>> library)
    {
        library("click_1", UiSounds.Click1);
        library("click_2", UiSounds.Click2);
        library("click_3", UiSounds.Click3);
        library("drag_1", UiSounds.Drag1);
        library("drag_2", UiSounds.Drag2);
        library("drag_3", UiSounds.Drag3);
        library("pop", UiSounds.Pop);
        library("whoosh", UiSounds.Whoosh);
        library("swoosh_in", UiSounds.SwooshIn);
        library("ad_whoosh", UiSounds.AdWhoosh);
        library("popup", UiSounds.Popup);
        library("tap_hold", UiSounds.TapHold);
        library("fill_tick", UiSounds.FillTick);
        library("light_on", UiSounds.LightOn);
        library("light_off", UiSounds.LightOff);
        library("locked", UiSounds.Locked);
        library("wrong", UiSounds.Wrong);
        library("right", UiSounds.Right);
        library("unlock", UiSounds.Unlock);

        library("coin", CoinSounds.Coin);
        library("coin_fly", CoinSounds.CoinFly);
        library("coin_count", CoinSounds.CoinCount);

        library("cheer_1", CelebrationSounds.Cheer1);
        library("cheer_2", CelebrationSounds.Cheer2);
        library("cheer_3", CelebrationSounds.Cheer3);
        library("cheer_4", CelebrationSounds.Cheer4);
        library("cheer_5", CelebrationSounds.Cheer5);
        library("cheer_6", CelebrationSounds.Cheer6);
        library("cheer_7", CelebrationSounds.Cheer7);
        library("star", CelebrationSounds.Star);
        library("sparkle", CelebrationSounds.Sparkle);
        library("particle_1", CelebrationSounds.Particle1);
        library("particle_2", CelebrationSounds.Particle2);
        library("particle_3", CelebrationSounds.Particle3);
        library("applause", CelebrationSounds.Applause);

        library("task_1", JingleSounds.Task1);
        library("task_2", JingleSounds.Task2);
        library("task_3", JingleSounds.Task3);
        library("task_4", JingleSounds.Task4);
        library("level_1", JingleSounds.Level1);
        library("level_2", JingleSounds.Level2);

        library("vo_blowr", ToolSounds.Blower);
        library("vo_boom", ToolSounds.Boom);
        library("vo_dust_remover", ToolSounds.DustRemover);
        library("vo_paintbrush", ToolSounds.PaintBrush);
        library("vo_shower", ToolSounds.Shower);
        library("vo_spider_boom", ToolSounds.SpiderBoom);
        library("vo_spounge", ToolSounds.Sponge);
        library("vo_viper", ToolSounds.Wiper);
        library("vo_pluck_leaves", ToolSounds.PluckLeaves);
        library("vo_put_strawberry", ToolSounds.PutStrawberry);

        library("chew_1", KitchenSounds.Chew1);
        library("chew_2", KitchenSounds.Chew2);
        library("bite", KitchenSounds.Bite);
        library("crunch", KitchenSounds.Crunch);
        library("sizzle", KitchenSounds.Sizzle);
        library("oil_bubble", KitchenSounds.OilBubble);
        library("mincer_motor", KitchenSounds.MincerMotor);
        library("beater", KitchenSounds.Beater);
        library("crank", KitchenSounds.Crank);
        library("squeeze", KitchenSounds.Squeeze);
        library("pour", KitchenSounds.Pour);
        library("chop", KitchenSounds.Chop);
        library("slice", KitchenSounds.Slice);
        library("toaster_start", KitchenSounds.ToasterStart);
        library("toaster_ding", KitchenSounds.ToasterDing);
        library("plate", KitchenSounds.Plate);
        library("drop", KitchenSounds.Drop);
        library("pickup", KitchenSounds.Pickup);
        library("bin", KitchenSounds.Bin);
        library("phone_ring", KitchenSounds.PhoneRing);
    }
}
