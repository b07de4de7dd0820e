using PipKitchen.Engine.Audio;

namespace PipKitchen.Game.Sound;

/// <summary>
/// Every sound of the game, registered by name. Effects and music are synthesised on first use;
/// voice prompts are read from the voice folder, captioned with the words from its lines file.
/// </summary>
public static class GameSounds
{
    /// <summary>Registers every effect, both tunes and every voice line listed in <paramref name="voiceDirectory"/>.</summary>
    public static void RegisterAll(ClipLibrary library, string voiceDirectory)
    {
        ArgumentNullException.ThrowIfNull(library);
        ArgumentNullException.ThrowIfNull(voiceDirectory);
        RegisterEffects(library);
        RegisterMusic(library);
        foreach (var line in VoiceLines.Load(voiceDirectory))
            library.Register(line.Name, () => VoicePrompts.Load(voiceDirectory, line));
    }

    /// <summary>Clips meant to repeat seamlessly (machines, frying, ringing, music).</summary>
    public static bool IsLoop(string name) => name switch
    {
        "phone_ring" or "sizzle" or "oil_bubble" or "mincer_motor" or "beater" or "bg_tune" or "bg_tune_2" => true,
        _ => false,
    };

    private static void RegisterMusic(ClipLibrary library)
    {
        library.Register("bg_tune", MusicTunes.KitchenTune);
        library.Register("bg_tune_2", MusicTunes.MenuTune);
    }

    private static void RegisterEffects(ClipLibrary library)
    {
        library.Register("click_1", UiSounds.Click1);
        library.Register("click_2", UiSounds.Click2);
        library.Register("click_3", UiSounds.Click3);
        library.Register("drag_1", UiSounds.Drag1);
        library.Register("drag_2", UiSounds.Drag2);
        library.Register("drag_3", UiSounds.Drag3);
        library.Register("pop", UiSounds.Pop);
        library.Register("whoosh", UiSounds.Whoosh);
        library.Register("swoosh_in", UiSounds.SwooshIn);
        library.Register("ad_whoosh", UiSounds.AdWhoosh);
        library.Register("popup", UiSounds.Popup);
        library.Register("tap_hold", UiSounds.TapHold);
        library.Register("fill_tick", UiSounds.FillTick);
        library.Register("light_on", UiSounds.LightOn);
        library.Register("light_off", UiSounds.LightOff);
        library.Register("locked", UiSounds.Locked);
        library.Register("wrong", UiSounds.Wrong);
        library.Register("right", UiSounds.Right);
        library.Register("unlock", UiSounds.Unlock);

        library.Register("coin", CoinSounds.Coin);
        library.Register("coin_fly", CoinSounds.CoinFly);
        library.Register("coin_count", CoinSounds.CoinCount);

        library.Register("cheer_1", CelebrationSounds.Cheer1);
        library.Register("cheer_2", CelebrationSounds.Cheer2);
        library.Register("cheer_3", CelebrationSounds.Cheer3);
        library.Register("cheer_4", CelebrationSounds.Cheer4);
        library.Register("cheer_5", CelebrationSounds.Cheer5);
        library.Register("cheer_6", CelebrationSounds.Cheer6);
        library.Register("cheer_7", CelebrationSounds.Cheer7);
        library.Register("star", CelebrationSounds.Star);
        library.Register("sparkle", CelebrationSounds.Sparkle);
        library.Register("particle_1", CelebrationSounds.Particle1);
        library.Register("particle_2", CelebrationSounds.Particle2);
        library.Register("particle_3", CelebrationSounds.Particle3);
        library.Register("applause", CelebrationSounds.Applause);

        library.Register("task_1", JingleSounds.Task1);
        library.Register("task_2", JingleSounds.Task2);
        library.Register("task_3", JingleSounds.Task3);
        library.Register("task_4", JingleSounds.Task4);
        library.Register("level_1", JingleSounds.Level1);
        library.Register("level_2", JingleSounds.Level2);

        library.Register("vo_blowr", ToolSounds.Blower);
        library.Register("vo_boom", ToolSounds.Boom);
        library.Register("vo_dust_remover", ToolSounds.DustRemover);
        library.Register("vo_paintbrush", ToolSounds.PaintBrush);
        library.Register("vo_shower", ToolSounds.Shower);
        library.Register("vo_spider_boom", ToolSounds.SpiderBoom);
        library.Register("vo_spounge", ToolSounds.Sponge);
        library.Register("vo_viper", ToolSounds.Wiper);
        library.Register("vo_pluck_leaves", ToolSounds.PluckLeaves);
        library.Register("vo_put_strawberry", ToolSounds.PutStrawberry);

        library.Register("chew_1", KitchenSounds.Chew1);
        library.Register("chew_2", KitchenSounds.Chew2);
        library.Register("bite", KitchenSounds.Bite);
        library.Register("crunch", KitchenSounds.Crunch);
        library.Register("sizzle", KitchenSounds.Sizzle);
        library.Register("oil_bubble", KitchenSounds.OilBubble);
        library.Register("mincer_motor", KitchenSounds.MincerMotor);
        library.Register("beater", KitchenSounds.Beater);
        library.Register("crank", KitchenSounds.Crank);
        library.Register("squeeze", KitchenSounds.Squeeze);
        library.Register("pour", KitchenSounds.Pour);
        library.Register("chop", KitchenSounds.Chop);
        library.Register("slice", KitchenSounds.Slice);
        library.Register("toaster_start", KitchenSounds.ToasterStart);
        library.Register("toaster_ding", KitchenSounds.ToasterDing);
        library.Register("plate", KitchenSounds.Plate);
        library.Register("drop", KitchenSounds.Drop);
        library.Register("pickup", KitchenSounds.Pickup);
        library.Register("bin", KitchenSounds.Bin);
        library.Register("phone_ring", KitchenSounds.PhoneRing);
    }
}
