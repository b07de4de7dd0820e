using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Engine.Audio;
using PipKitchen.Game.Ads;
using PipKitchen.Game.Components;
using PipKitchen.Game.Core;
using PipKitchen.Game.Scenes.Shell;

namespace PipKitchen.Game.Scenes.Burger;

/// <summary>
/// The pieces every burger station scene is built from: a backdrop behind the world, the station's things as
/// sprites (world units, y up, the screen is 12.8 × 7.2), trigger boxes, hints, sounds, and the interface canvas
/// with the home and next buttons on top.
/// </summary>
public sealed class StationKit
{
    public const string ItemsLayer = "Items";
    public const string FrontLayer = "Front";
    public const int HintOrder = 400;

    private StationKit(GameEngine engine, Transform canvas, SoundManager_Own_KV sounds)
    {
        Engine = engine;
        Canvas = canvas;
        Sounds = sounds;
    }

    public GameEngine Engine { get; }

    /// <summary>The interface canvas (canvas pixels from the centre, 1280 × 720).</summary>
    public Transform Canvas { get; }

    public SoundManager_Own_KV Sounds { get; }

    /// <summary>The backdrop, the sound manager, the caption bubble and the interface canvas of a station.</summary>
    public static StationKit Open(GameEngine engine, string backdrop)
    {
        var back = Ui.Canvas(engine, "Backdrop_Canvas", 0, "Background");
        Ui.Backdrop(engine, back.Transform, backdrop);
        var sounds = SoundManagerKit.Add(engine);
        var canvas = Ui.Canvas(engine).Transform;
        // A press that no piece takes still twinkles and chimes.
        TouchSparkles.AddTo(engine, canvas);
        VoiceCaptionBubble.AddTo(engine, canvas);
        return new StationKit(engine, canvas, sounds);
    }

    // ------------------------------------------------------------------ world things

    /// <summary>An empty world object to group things under.</summary>
    public GameObject Group(string name, Vector2 at, Transform? parent = null)
    {
        var obj = Engine.CreateObject(name, parent);
        obj.Transform.LocalPosition = new Vector3(at, 0f);
        return obj;
    }

    /// <summary>A world sprite at its own size times <paramref name="scale"/>.</summary>
    public GameObject Sprite(string name, string sprite, Vector2 at, float scale, int order, Transform? parent = null, string layer = ItemsLayer)
    {
        var obj = Group(name, at, parent);
        obj.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var r = obj.AddComponent<SpriteRenderer>();
        r.Sprite = Engine.Sprites.Get(sprite);
        r.SortingLayerName = layer;
        r.SortingOrder = order;
        return obj;
    }

    /// <summary>A box over the object's sprite (or of <paramref name="size"/>, local units); carried items also get a body.</summary>
    public static BoxCollider Box(GameObject obj, bool enabled = true, Vector2? size = null, Vector2? center = null, bool carried = false)
    {
        var box = obj.AddComponent<BoxCollider>();
        var s = size ?? obj.GetComponent<SpriteRenderer>()?.LocalSize ?? Vector2.One;
        box.Size = new Vector3(s, 1f);
        box.Center = new Vector3(center ?? Vector2.Zero, 0f);
        box.IsTrigger = true;
        box.Enabled = enabled;
        if (carried) obj.AddComponent<Rigidbody>().IsKinematic = true;
        return box;
    }

    /// <summary>A sprite-toolkit button on a world object: it sends the named messages to <paramref name="target"/>.</summary>
    public static ToolkitButton Toolkit(GameObject obj, GameObject target, string click = "", string down = "", string up = "", bool enabled = true)
    {
        var b = obj.AddComponent<ToolkitButton>();
        b.Target = target;
        b.OnClickMessage = click;
        b.OnDownMessage = down;
        b.OnUpMessage = up;
        b.Enabled = enabled;
        return b;
    }

    /// <summary>A pointing hand (or an arrow) bobbing over the thing to touch; hidden unless <paramref name="visible"/>.</summary>
    public GameObject Hint(string name, Vector2 at, bool visible, HintKind kind = HintKind.Hand, Transform? parent = null)
    {
        var sprite = kind switch { HintKind.Arrow => "Arrow_Down", HintKind.Glow => "Glow", _ => "Hint_Hand" };
        var scale = kind == HintKind.Glow ? 0.8f : 0.6f;
        var order = kind == HintKind.Glow ? 1 : HintOrder;
        var obj = Sprite(name, sprite, at, scale, order, parent, kind == HintKind.Glow ? ItemsLayer : FrontLayer);
        var bob = obj.AddComponent<HintBob>();
        bob.Pulse = kind == HintKind.Glow;
        obj.SetActive(visible);
        return obj;
    }

    // ------------------------------------------------------------------ sounds

    /// <summary>A voice prompt: an audio source named after its line (its words show as a caption).</summary>
    public AudioSource Voice(string line, Transform? parent = null)
    {
        var source = Engine.CreateObject(line, parent).AddComponent<AudioSource>();
        source.Clip = Engine.Clips.Get(line);
        return source;
    }

    /// <summary>A sound effect source.</summary>
    public AudioSource Sound(string name, string clip, bool loop = false, float volume = 1f, Transform? parent = null)
    {
        var source = Engine.CreateObject(name, parent).AddComponent<AudioSource>();
        source.Clip = Engine.Clips.Get(clip);
        source.Loop = loop;
        source.Volume = volume;
        return source;
    }

    /// <summary>An object whose sound plays for as long as it is shown (it starts hidden).</summary>
    public GameObject SoundWhileShown(string name, string clip, bool loop = true, Transform? parent = null)
    {
        var source = Sound(name, clip, loop, 0.8f, parent);
        source.PlayOnAwake = true;
        source.GameObject.SetActive(false);
        return source.GameObject;
    }

    // ------------------------------------------------------------------ interface

    /// <summary>
    /// The station's next button, anchored to the bottom-right corner and parked off screen (anchored x 1000);
    /// the station slides its holder in. It opens <paramref name="scene"/>.
    /// </summary>
    public GameObject NextButton(string scene, string name = BurgerLayout.NextButton)
    {
        var next = Engine.CreateObject("Next_Btn_Scene", Canvas).AddComponent<Next_Btn>();
        next.Scene_Name = scene;
        return NextButton(next.Next_Btn_, name);
    }

    /// <summary>A next button that runs <paramref name="onClick"/>.</summary>
    public GameObject NextButton(Action onClick, string name = BurgerLayout.NextButton, float y = AdStripBand.Height + 15f)
    {
        var button = Ui.PictureButton(Engine, Canvas, name, "Btn_Next", Vector2.Zero, onClick, 0.8f);
        var holder = button.Transform.Parent!.GameObject;
        var rt = holder.RectTransform!;
        rt.AnchorMin = rt.AnchorMax = new Vector2(1f, 0f);
        rt.Pivot = new Vector2(1f, 0f);
        rt.AnchoredPosition = new Vector2(1000f, y);
        return holder;
    }

    /// <summary>Where the topping tables put their home button: clear of the coin bar in the corner, the same on every table.</summary>
    public static readonly Vector2 TableHomeCorner = new(-290, 300);

    /// <summary>The home button, in the top-left corner unless told otherwise.</summary>
    public Button HomeButton(Vector2? at = null)
    {
        var home = Engine.CreateObject("Home", Canvas).AddComponent<Home_Btn>();
        return Ui.PictureButton(Engine, Canvas, BurgerLayout.HomeButton, "Btn_Home", at ?? new Vector2(-560, 290), home._Home_Main, 0.5f, pulse: false);
    }

    /// <summary>A progress bar (frame and fill, filling from the left) on the canvas; the group starts hidden.</summary>
    public (GameObject Group, Image Fill) ProgressBar(string name, Vector2 at, float scale = 0.6f)
    {
        var group = Ui.Group(Engine, Canvas, name, at);
        Ui.Picture(Engine, group.Transform, name + "_Frame", "Progress_Bar_Frame", Vector2.Zero, scale);
        var fill = Ui.Picture(Engine, group.Transform, name + "_Fill", "Progress_Bar_Fill", Vector2.Zero, scale);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        group.SetActive(false);
        return (group, fill);
    }

    /// <summary>A particle effect at a world point.</summary>
    public ParticleEffect Effect(string name, ParticlePreset preset, Vector2 at, Transform? parent = null)
    {
        var effect = Group(name, at, parent).AddComponent<ParticleEffect>();
        effect.Preset = preset;
        return effect;
    }
}

public enum HintKind { Hand, Arrow, Glow }
