/*
 * Builds the one object that holds a scene's celebration sounds and particle effects, and returns
 * its manager component for the scene builder to use. Add first fills the manager's clip fields
 * from the engine's clip library, through Clips for the groups and directly for the single sounds.
 * It then has Effect make one child object per particle effect, with its preset and position.
 * Last, four of the finished effects go to AmbienceUnderPanels, so that step depends on their
 * fields being set already. Nothing is played here.
 */
using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Engine.Audio;
using PipKitchen.Game.Core;
using PipKitchen.Game.Components;

namespace PipKitchen.Game.Scenes.Shell;

/// <summary>
/// Puts a scene's sound manager in place: the object "Sound_Manager" with its one-at-a-time source, every
/// clip set looked up by name, and every celebration effect at its spot on the screen (world units).
/// Every scene builder that wants cheers and stars calls <see cref="Add"/> once.
/// </summary>
public static class SoundManagerKit
{
    public const string ObjectName = "Sound_Manager";

    /// <summary>
    /// Each call creates a new object without looking for an existing one, so a second call in a
    /// scene would give it two managers.
    /// </summary>
    public static SoundManager_Own_KV Add(GameEngine engine)
    {
        var obj = engine.CreateObject(ObjectName);
        obj.AddComponent<AudioSource>();
        var sm = obj.AddComponent<SoundManager_Own_KV>();
        var clips = engine.Clips;
        // Clips drops names the library has no clip for, so these arrays can be shorter than their
        // name lists. Code that picks from them should go by the array's length, not by the count
        // of names here.
        sm.clickSound = Clips(clips, "click_1", "click_2", "click_3");
        sm.particleSounds = Clips(clips, "particle_1", "particle_2", "particle_3");
        sm.celebrationSounds = Clips(clips, "cheer_1", "cheer_2", "cheer_3", "cheer_4", "cheer_5", "cheer_6", "cheer_7");
        sm.Task_Cmp_Sound = Clips(clips, "task_1", "task_2", "task_3", "task_4");
        sm.Level_Cmp_S = Clips(clips, "level_1", "level_2");
        // Single clips are stored just as Get returns them, without the null check that Clips
        // makes for the groups.
        sm.Clapping = clips.Get("applause");
        sm.light_on = clips.Get("light_on");
        sm.light_off = clips.Get("light_off");
        sm.vo_blowr = clips.Get("vo_blowr");
        sm.vo_boom = clips.Get("vo_boom");
        sm.vo_dust_remover = clips.Get("vo_dust_remover");
        sm.vo_paintbrush = clips.Get("vo_paintbrush");
        sm.vo_shower = clips.Get("vo_shower");
        sm.vo_spider_boom = clips.Get("vo_spider_boom");
        sm.vo_spounge = clips.Get("vo_spounge");
        sm.vo_viper = clips.Get("vo_viper");
        sm.vo_pluck_leaves = clips.Get("vo_pluck_leaves");
        sm.vo_put_strawberry = clips.Get("vo_put_strawberry");

        // Parent of all the effects: the offsets below are local to this object, so moving it
        // moves every effect along with it.
        var t = obj.Transform;
        sm.superb_partticle = Effect(engine, t, "superb_partticle", CelebrationKit.Superb, 0f, 0.5f);
        sm.gud_1 = Effect(engine, t, "gud_1", CelebrationKit.Good1, 0f, 0f);
        sm.gud_2 = Effect(engine, t, "gud_2", CelebrationKit.Good2, 0f, -1f);
        sm.hit = Effect(engine, t, "hit", CelebrationKit.Hit, 0f, 0f);
        sm.magic_wall = Effect(engine, t, "magic_wall", CelebrationKit.MagicWall, 0f, -3.4f);
        sm.part_thread = Effect(engine, t, "part_thread", CelebrationKit.Thread, -3f, -2f);
        sm.Star_1 = Effect(engine, t, "Star_1", CelebrationKit.Star1, 0f, 0f);
        sm.Star_2 = Effect(engine, t, "Star_2", CelebrationKit.Star2, 0f, 0.5f);
        sm.complete = Effect(engine, t, "complete", CelebrationKit.Complete, 0f, 0f);
        sm.End = Effect(engine, t, "End", CelebrationKit.End, 0f, -3.6f);
        sm.fire_cracker_boom_Long = Effect(engine, t, "fire_cracker_boom_Long", CelebrationKit.FireCrackerLong, 0f, 1f);
        sm.fire_cracker_boom = Effect(engine, t, "fire_cracker_boom", CelebrationKit.FireCracker, 0f, 1.5f);
        sm.hit_boom = Effect(engine, t, "hit_boom", CelebrationKit.HitBoom, 0f, 0f);
        sm.vfx_thin_star = Effect(engine, t, "vfx_thin_star", CelebrationKit.ThinStar, 0f, 0.5f);
        sm.Winning_Star = Effect(engine, t, "Winning_Star", CelebrationKit.WinningStar, 0f, -3.6f);
        sm.Shine_P = Effect(engine, t, "Shine_P", CelebrationKit.Shine, 0f, 0f);
        sm.ConFetty_P = Effect(engine, t, "ConFetty_P", CelebrationKit.ConfettiOld, 0f, 3.8f);
        sm.ConFetty_new_P = Effect(engine, t, "ConFetty_new_P", CelebrationKit.ConfettiNew, 0f, -3.6f);
        sm.shine_static_P = Effect(engine, t, "shine_static_P", CelebrationKit.ShineStatic, 0f, 0f);
        // The three falling shines form a row at height 3.8, at x -4, 0 and 4.
        sm.shine_1_down_P = Effect(engine, t, "shine_1_down_P", CelebrationKit.Shine1Down, -4f, 3.8f);
        sm.shine_2_down_P = Effect(engine, t, "shine_2_down_P", CelebrationKit.Shine2Down, 0f, 3.8f);
        sm.shine_3_down_P = Effect(engine, t, "shine_3_down_P", CelebrationKit.Shine3Down, 4f, 3.8f);
        sm.sprinkle_new_P = Effect(engine, t, "sprinkle_new_P", CelebrationKit.Sprinkle, 0f, 2f);
        sm.star_mid_P = Effect(engine, t, "star_mid_P", CelebrationKit.StarMid, 0f, 0f);
        // The side stars mirror each other at x 6.4 and -6.4, so change both together to keep the
        // pair even.
        sm.star_side_right_P = Effect(engine, t, "star_side_right_P", CelebrationKit.StarSideRight, 6.4f, -2f);
        sm.star_side_left_P = Effect(engine, t, "star_side_left_P", CelebrationKit.StarSideLeft, -6.4f, -2f);
        // The array takes the effects as they are at this moment, so it must follow the
        // assignments above; giving one of those fields a new effect later would not change this
        // list.
        obj.AddComponent<AmbienceUnderPanels>().Effects = [sm.shine_static_P, sm.shine_1_down_P, sm.shine_2_down_P, sm.shine_3_down_P];
        return sm;
    }

    /// <summary>
    /// Looks the names up in order and keeps the clips that exist. With three names and the second
    /// one missing, the result has two clips and the third name's clip sits at index 1; with none
    /// found it is an empty array, not null.
    /// </summary>
    private static AudioClip[] Clips(ClipLibrary library, params string[] names)
    {
        var list = new List<AudioClip>(names.Length);
        foreach (var n in names)
            if (library.Get(n) is { } clip) list.Add(clip);
        return list.ToArray();
    }

    /// <summary>
    /// Makes a child object carrying one effect. The position is relative to the parent, with z at
    /// 0, and the effect gets its preset but is not started.
    /// </summary>
    private static ParticleEffect Effect(GameEngine engine, Transform parent, string name, ParticlePreset preset, float x, float y)
    {
        var obj = engine.CreateObject(name, parent);
        obj.Transform.LocalPosition = new Vector3(x, y, 0f);
        var effect = obj.AddComponent<ParticleEffect>();
        effect.Preset = preset;
        return effect;
    }
}
