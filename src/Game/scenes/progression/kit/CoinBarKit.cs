using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Engine.Audio;
using PipKitchen.Game.Components;
using PipKitchen.Game.Economy;

namespace PipKitchen.Game.Scenes.Progression;

/// <summary>
/// The coin bar (top left) and the skill bar with its star count (top right) of a scene, with the scene's
/// coin wallet and the named sounds and sparkle it plays. Flying coins and stars are made under
/// <see cref="CoinHandler._CoinParent"/>, the last child of the canvas, so they fly above everything on it.
/// </summary>
public static class CoinBarKit
{
    public const string WalletName = "Coin_Handler";
    public const string CoinParentName = "Flying_Coins";
    public const string CoinTextName = "Coin_Text";
    public static readonly Vector2 CoinBarAt = new(-470, 305);
    public static readonly Vector2 SkillBarAt = new(440, 305);

    public static readonly ParticlePreset CoinBarSparkle = new()
    {
        Name = "coin_bar_sparkle", BurstCount = 16, Duration = 0.05f, LifetimeMin = 0.4f, LifetimeMax = 0.7f, SpeedMin = 1.5f, SpeedMax = 3f,
        Gravity = 1.5f, StartSize = 0.25f, EndSize = 0f, Colors = [Palette.Cheese, Color.White, Palette.Bun.WithAlpha(0f)],
        RotationSpeedMin = -200f, RotationSpeedMax = 200f, Sprites = ["Fx_Sparkle", "Fx_Star"], SortingLayer = "Popup", SortingOrder = 90,
    };

    /// <summary>Adds the bars and the wallet to <paramref name="canvas"/>. Call <see cref="AddFlyingLayer"/> after everything else on it.</summary>
    public static CoinHandler Add(GameEngine engine, Transform canvas)
    {
        var walletObj = engine.CreateUIObject(WalletName, canvas);
        var wallet = walletObj.AddComponent<CoinHandler>();

        var bar = Ui.Picture(engine, canvas, "Coin_Bar", "Coin_Bar", CoinBarAt, 0.85f).GameObject;
        // The coin in the bar's round slot is where flying coins land.
        wallet._CoinBar = Ui.Picture(engine, bar.Transform, "Coin_Bar_Coin", "Coin", new Vector2(-98, 0), 0.62f).GameObject;
        wallet._CoinText = Ui.Label(engine, bar.Transform, CoinTextName, "0", new Vector2(34, 0), new Vector2(180, 46), 38, Palette.Outline);
        Ui.Effect(engine, bar.Transform, CoinHandler.CoinBarParticle, CoinBarSparkle, new Vector2(-98, 0));

        var skill = Ui.Group(engine, canvas, "Skill_Bar", SkillBarAt, new Vector2(500, 70));
        Ui.Picture(engine, skill.Transform, "Skill_Bar_Frame", "Skill_Bar_Frame", Vector2.Zero, 0.7f);
        var fill = Ui.Picture(engine, skill.Transform, "Skill_Bar_Fill", "Skill_Bar_Fill", Vector2.Zero, 0.7f);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        wallet._SkillBar = fill;
        var star = Ui.Picture(engine, skill.Transform, "Skill_Star", "Star", new Vector2(-190, 0), 0.7f).GameObject;
        wallet._StarBar = star;
        var starText = Ui.Label(engine, star.Transform, "Skill_Star_Text", "0", new Vector2(0, -4), new Vector2(60, 40), 30, Palette.Outline);
        AddSource(engine, starText.GameObject, "star");
        wallet._SkillStarText = starText;

        AddSoundObject(engine, walletObj.Transform, CoinHandler.CountCoinSound, "coin");
        AddSoundObject(engine, walletObj.Transform, CoinHandler.DropCoinSound, "coin_fly");
        AddSoundObject(engine, walletObj.Transform, CoinHandler.CoinTickSound, "coin");
        AddSoundObject(engine, walletObj.Transform, "CountCoinSnd", "coin").Loop = true;

        wallet._CoinPrefeb = FlyingPiece(engine, "Flying_Coin", "Coin", "coin", 0.55f);
        wallet._StarPrefeb = FlyingPiece(engine, "Flying_Star", "Star", "sparkle", 0.55f);
        return wallet;
    }

    /// <summary>The layer flying coins and stars are made in: the canvas's last child, so they draw on top.</summary>
    public static GameObject AddFlyingLayer(GameEngine engine, Transform canvas, CoinHandler wallet)
    {
        var layer = Ui.Group(engine, canvas, CoinParentName, Vector2.Zero, new Vector2(1280, 720));
        wallet._CoinParent = layer;
        wallet._StarParent = layer;
        return layer;
    }

    private static GameObject FlyingPiece(GameEngine engine, string name, string sprite, string sound, float scale)
    {
        var piece = engine.CreateTemplate(name, rect: true);
        var image = piece.AddComponent<Image>();
        image.Sprite = engine.Sprites.Get(sprite);
        image.RaycastTarget = false;
        piece.RectTransform!.SizeDelta = new Vector2(image.Sprite.Width, image.Sprite.Height) * scale;
        AddSource(engine, piece, sound);
        return piece;
    }

    private static AudioSource AddSoundObject(GameEngine engine, Transform parent, string name, string clip)
        => AddSource(engine, engine.CreateObject(name, parent), clip);

    private static AudioSource AddSource(GameEngine engine, GameObject obj, string clip)
    {
        var source = obj.AddComponent<AudioSource>();
        source.Clip = engine.Clips.Get(clip);
        source.Volume = 0.7f;
        return source;
    }
}
