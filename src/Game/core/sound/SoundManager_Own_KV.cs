/*
 * Turns short reaction calls from scene code into a sound or a particle effect. A sound call picks
 * its clip at random, by index or from a fixed field and hands it to PlayClip, which puts it on
 * the one shared Controller; effects play on their own, apart from that source. Awake settles who
 * holds Instance and Start fetches the source, so sounds need Start to have run unless Controller
 * was assigned beforehand. Unset clips, effects or source are tolerated: the call simply plays
 * nothing.
 */
using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Engine.Audio;

namespace PipKitchen.Game.Core;

/// <summary>
/// A scene's voice for the child's little successes: one source for one-at-a-time sounds (a new
/// reaction cuts off the previous one) and a set of celebration effects. Stations call it through
/// <see cref="Instance"/> by the operation names below.
/// </summary>
[ProcessWideState]
public sealed class SoundManager_Own_KV : Behaviour
{
    /// <summary>The manager of the scene now running (until its scene's manager wakes, the last one, destroyed).</summary>
    public static SoundManager_Own_KV? Instance { get; set; }

    /// <summary>
    /// The clip arrays start empty, not null, so the Length checks in RandomOf and Entry work on a
    /// manager with nothing assigned.
    /// </summary>
    public AudioClip[] clickSound = [];
    public AudioClip[] particleSounds = [];
    public AudioClip[] celebrationSounds = [];
    public AudioClip[] Task_Cmp_Sound = [];
    public AudioClip[] Level_Cmp_S = [];
    /// <summary>
    /// Start overwrites whatever was assigned here; when this object has no AudioSource it becomes
    /// null and the sound calls go silent.
    /// </summary>
    public AudioSource? Controller;
    public AudioClip? Clapping, light_on, light_off;
    public AudioClip? vo_blowr, vo_boom, vo_dust_remover, vo_paintbrush, vo_shower, vo_spider_boom, vo_spounge, vo_viper, vo_pluck_leaves, vo_put_strawberry;

    public ParticleEffect? superb_partticle, gud_1, gud_2, hit, magic_wall, part_thread, Star_1, Star_2, complete, End;
    public ParticleEffect? fire_cracker_boom_Long, fire_cracker_boom, hit_boom, vfx_thin_star, Winning_Star, Shine_P, ConFetty_P, ConFetty_new_P;
    public ParticleEffect? shine_static_P, shine_1_down_P, shine_2_down_P, shine_3_down_P, sprinkle_new_P, star_mid_P, star_side_right_P, star_side_left_P;

    /// <summary>Last world point where the pointer burst was shown.</summary>
    public Vector3 pos;

    /// <summary>True while the manager is the live one (a destroyed manager counts as absent).</summary>
    public static bool HasLive => Instance is { } m && m.IsAlive();

    protected override void Awake()
    {
        // A live holder keeps the slot, so a second manager waking beside it does not take over. A
        // destroyed holder fails HasLive and is replaced, although the reference itself is not
        // null.
        if (!HasLive) Instance = this;
    }

    protected override void Start() => Controller = GetComponent<AudioSource>();

    // ------------------------------------------------------------------ sounds

    public void Click_s()
    {
        var clip = RandomOf(clickSound);
        Engine.Log.Info("Click sound: " + (clip?.Name ?? "none"));
        PlayClip(clip);
    }

    public void Part_s() => PlayClip(RandomOf(particleSounds));
    public void Celebration_s() => PlayClip(RandomOf(celebrationSounds));
    /// <summary>
    /// The number is a zero-based index; one outside the array is logged as an error and leaves the
    /// current sound playing.
    /// </summary>
    public void Celebration_New_S(int tempNumber) => PlayClip(Entry(celebrationSounds, tempNumber, nameof(celebrationSounds)));
    public void Task_Cmp_S() => PlayClip(RandomOf(Task_Cmp_Sound));
    public void Task_Cmp_S_N(int tempNumber) => PlayClip(Entry(Task_Cmp_Sound, tempNumber, nameof(Task_Cmp_Sound)));
    public void Leve_Cmp_F() => PlayClip(RandomOf(Level_Cmp_S));
    public void Clapping_F() => PlayClip(Clapping);
    public void b_light_on() => PlayClip(light_on);
    public void b_light_off() => PlayClip(light_off);
    public void v_o_blower() => PlayClip(vo_blowr);
    public void v_o_boom() => PlayClip(vo_boom);
    public void v_o_dust_remover() => PlayClip(vo_dust_remover);
    public void v_o_dust_paint_brush() => PlayClip(vo_paintbrush);
    public void v_o_shower() => PlayClip(vo_shower);
    public void v_o_spider() => PlayClip(vo_spider_boom);
    public void v_o_spounge() => PlayClip(vo_spounge);
    public void v_o_viper() => PlayClip(vo_viper);
    public void v_o_pluck_leaves() => PlayClip(vo_pluck_leaves);
    public void v_o_put_strawberry() => PlayClip(vo_put_strawberry);

    public void StopSound()
    {
        if (Controller is null) return;
        Controller.Stop();
        // Stop alone would leave the last clip on the source, where a bare Play could start it
        // again.
        Controller.Clip = null;
    }

    // ------------------------------------------------------------------ celebrations

    public void superb_part() => PlayEffect(superb_partticle);
    public void P_Gud_1() => PlayEffect(gud_1);
    public void P_Gud_2() => PlayEffect(gud_2);
    public void P_Hit() => PlayEffect(hit);
    public void P_Magic_Wall() => PlayEffect(magic_wall);
    public void P_Third() => PlayEffect(part_thread);
    public void P_Star_1() => PlayEffect(Star_1);
    public void P_Star_2() => PlayEffect(Star_2);
    public void P_Complete() => PlayEffect(complete);
    public void P_End() => PlayEffect(End);
    public void P_Fire_Cracker_Boom_Long() => PlayEffect(fire_cracker_boom_Long);
    public void P_Fire_Cracker_Boom() => PlayEffect(fire_cracker_boom);
    public void P_V_FX_Thin_Star() => PlayEffect(vfx_thin_star);
    public void P_Winning_Star() => PlayEffect(Winning_Star);
    public void P_Shine() => PlayEffect(Shine_P);
    public void P_Confetty() => PlayEffect(ConFetty_P);
    public void New_P_Confetty() => PlayEffect(ConFetty_new_P);
    public void New_P_shine_static() => PlayEffect(shine_static_P);
    public void New_P_shine_1_down() => PlayEffect(shine_1_down_P);
    public void New_P_shine_2_down() => PlayEffect(shine_2_down_P);
    public void New_P_shine_3_down() => PlayEffect(shine_3_down_P);
    public void New_P_Sprinkle() => PlayEffect(sprinkle_new_P);
    public void New_P_star_Mid() => PlayEffect(star_mid_P);

    public void New_P_star_Side()
    {
        PlayEffect(star_side_right_P);
        PlayEffect(star_side_left_P);
    }

    /// <summary>The burst shows where the child tapped.</summary>
    public void P_Hit_Boom()
    {
        // Stored before the null check, so pos follows the latest tap even on a manager without a
        // burst effect.
        pos = Engine.MainCamera.ScreenToWorldPoint(Engine.Input.ScreenPosition);
        if (hit_boom is null) return;
        // The depth from the camera conversion is dropped: a pos of (2, 3, -10) puts the burst at
        // (2, 3, 0).
        hit_boom.Transform.Position = new Vector3(pos.X, pos.Y, 0);
        hit_boom.Play();
    }

    /// <summary>Moves the burst to the last tap without playing it.</summary>
    public void P_Hit_Boom_S()
    {
        // Works from the stored pos, not from where the pointer is now; until something sets pos
        // it is zero and the burst goes to the origin.
        if (hit_boom is not null) hit_boom.Transform.Position = new Vector3(pos.X, pos.Y, 0);
    }

    // ------------------------------------------------------------------ plumbing

    private AudioClip? RandomOf(AudioClip[] clips)
    {
        // An empty array has to leave here, because there is no entry to index. Range excludes its
        // upper bound, so three clips give 0, 1 or 2.
        if (clips.Length == 0) { Engine.Log.Info("sound manager on " + Name + " has no clips for this reaction"); return null; }
        return clips[Engine.Random.Range(0, clips.Length)];
    }

    private AudioClip? Entry(AudioClip[] clips, int index, string array)
    {
        // The casts let one comparison reject both ends: -1 becomes 4294967295, which is above any
        // array length, and with three clips only 0 to 2 pass.
        if ((uint)index < (uint)clips.Length) return clips[index];
        Engine.Log.Error("sound manager on " + Name + ": " + array + " has no entry " + index);
        return null;
    }

    private void PlayClip(AudioClip? clip)
    {
        // Returns before touching the source, so a missing clip does not cut off the sound now
        // playing.
        if (Controller is null || clip is null) return;
        Controller.Clip = clip;
        Controller.Play();
    }

    private static void PlayEffect(ParticleEffect? effect) => effect?.Play();

    /// <summary>
    /// ProcessWideState finds this by its name through reflection and throws if a marked class
    /// lacks it, so keep the name, static and without parameters.
    /// </summary>
    internal static void ResetStatics() => Instance = null;
}
