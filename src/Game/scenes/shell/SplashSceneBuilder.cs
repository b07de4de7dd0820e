using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Engine.Audio;
using PipKitchen.Game.Ads;
using PipKitchen.Game.Components;
using PipKitchen.Game.Core;
using PipKitchen.Game.Scenes.Promo;

namespace PipKitchen.Game.Scenes.Shell;

/// <summary>
/// "0_0_0_Splash": our maker's logo assembles itself on a sunny sky while the run's kept objects wake:
/// the music holder, the completion effects and the ad settings object with the connectivity checker.
/// </summary>
public static class SplashSceneBuilder
{
    public const string MusicHolder = "Bg_Music";
    public const string AdSettings = "Ad_Settings";
    public const string CompletionEffects = "SoundManager";

    /// <summary>The logo plays faster than its own timing so it completes before the menu opens.</summary>
    public const float LogoTempo = 2.3f;

    /// <summary>Every picture the splash shows in its first frame (the logo's face and the promotions come later).</summary>
    public static readonly string[] FirstFrameArt =
    [
        "Bg_Splash", "Logo_Bar_Pink", "Logo_Bar_Blue", "Logo_Slash_Pink", "Logo_Slash_Blue",
        "Logo_Arrow_Pink", "Logo_Arrow_Blue", "Progress_Bar_Frame", "Progress_Bar_Fill",
    ];

    public static void Build(GameEngine engine)
    {
        var canvas = Ui.Canvas(engine);
        Ui.Backdrop(engine, canvas.Transform, "Bg_Splash");
        TouchSparkles.AddTo(engine, canvas.Transform);
        var logo = Ui.Group(engine, canvas.Transform, "Logo", Vector2.Zero, new Vector2(1280, 720));

        // The logo's pieces start away from where they land; the animation brings them in.
        Part(engine, logo, SplashAnimation.PinkStraightLine, "Logo_Bar_Pink", new Vector2(-285, 10), 1f);
        Part(engine, logo, SplashAnimation.BlueStraightLine, "Logo_Bar_Blue", new Vector2(285, 10), 1f);
        var pinkSlash = Part(engine, logo, SplashAnimation.PinkAngularLine, "Logo_Slash_Pink", new Vector2(-700, 57), 1f);
        var blueSlash = Part(engine, logo, SplashAnimation.BlueAngularLine, "Logo_Slash_Blue", new Vector2(700, 50), 1f);
        foreach (var slash in new[] { pinkSlash, blueSlash })
        {
            slash.Enabled = false;
            slash.Type = ImageType.Filled;
            slash.FillMethod = FillMethod.Vertical;
            slash.GameObject.AddComponent<FillUpFast>().Enabled = false;
        }
        Part(engine, logo, SplashAnimation.PinkArrow, "Logo_Arrow_Pink", new Vector2(-760, 1), 1f);
        Part(engine, logo, SplashAnimation.BlueArrow, "Logo_Arrow_Blue", new Vector2(760, -2), 1f);

        var face = Part(engine, logo, "Logo_Face", "Logo_Studio", new Vector2(0, 600), 0.55f).GameObject;
        face.SetActive(false);
        Part(engine, face.Transform, SplashAnimation.OpenEye, "Logo_Twinkle", new Vector2(112, 112), 0.8f);

        var name = Ui.Group(engine, logo.Transform, SplashAnimation.NameParent, new Vector2(0, 230), new Vector2(700, 200));
        Word(engine, name, SplashAnimation.FirstWord, "Sunny Pan", new Vector2(0, 30), 84, Palette.Tomato);
        Word(engine, name, SplashAnimation.SecondWord, "GAMES", new Vector2(0, -50), 54, Palette.Grape);

        var director = Ui.Group(engine, canvas.Transform, "Splash", Vector2.Zero);
        director.AddComponent<Splash>();
        var animation = director.AddComponent<SplashAnimation>();
        animation.FacialParent = face;
        animation.Tempo = LogoTempo;

        SplashPromoKit.Add(engine, canvas.Transform);
        AddMusicHolder(engine);
        AddCompletionEffects(engine);
        AddAdSettings(engine);
    }

    private static Image Part(GameEngine engine, GameObject parent, string name, string sprite, Vector2 at, float scale)
        => Part(engine, parent.Transform, name, sprite, at, scale);

    private static Image Part(GameEngine engine, Transform parent, string name, string sprite, Vector2 at, float scale)
        => Ui.Picture(engine, parent, name, sprite, at, scale);

    // The studio's name stands from the first frame so the logo reads at once; the animation's pieces
    // assemble around it, and at its end the name starts to breathe.
    private static void Word(GameEngine engine, GameObject parent, string name, string text, Vector2 at, float size, Color color)
        => Ui.Label(engine, parent.Transform, name, text, at, new Vector2(700, 100), size, color);

    /// <summary>The one music holder of the run; it keeps itself and plays the tune on a loop.</summary>
    private static void AddMusicHolder(GameEngine engine)
    {
        var obj = engine.CreateObject(MusicHolder);
        var holder = obj.AddComponent<BgSoundController>();
        var music = obj.AddComponent<AudioSource>();
        music.Loop = true;
        music.Volume = 0.35f;
        music.PlayOnAwake = true;
        TuneWhenReady.Assign(engine, music, "bg_tune");
        holder.MainBgSound = music;
    }

    /// <summary>Task and level completion bursts, kept for the whole run.</summary>
    private static void AddCompletionEffects(GameEngine engine)
    {
        var obj = engine.CreateObject(CompletionEffects);
        var manager = obj.AddComponent<SoundManager>();
        var task = engine.CreateObject("TaskComplete", obj.Transform);
        manager._TaskCompletePart = task.AddComponent<ParticleEffect>();
        manager._TaskCompletePart.Preset = CelebrationKit.Complete;
        var level = engine.CreateObject("MyPart", obj.Transform);
        level.Transform.LocalPosition = new Vector3(0f, -3.6f, 0f);
        manager._LevelCompletePart = level.AddComponent<ParticleEffect>();
        manager._LevelCompletePart.Preset = CelebrationKit.End;
    }

    /// <summary>The persistent ad settings object with the connectivity checker, the ad adapters and the rewarded-video service.</summary>
    private static void AddAdSettings(GameEngine engine)
    {
        var obj = engine.CreateObject(AdSettings);
        obj.AddComponent<CheckInternetConnectivity_ZUN>();
        AdSettingsObject.AddTo(engine, obj);
        obj.AddComponent<Dont_Destroy_Script>();
    }
}
