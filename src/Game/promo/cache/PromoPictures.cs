using PipKitchen.Engine;
using PipKitchen.Engine.Services;
using PipKitchen.Game.Core;
using PipKitchen.Game.Platform;

namespace PipKitchen.Game.Promo;

/// <summary>
/// Cached PNG files to drawable pictures through the platform's decoder, which checks the limits before
/// decoding. A missing or broken file gives nothing.
/// </summary>
public static class PromoPictures
{
    public static DecodedImage? LoadPNG(GameEngine engine, string path)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var read = engine.Files.Read(path, ImageLimits.Default.MaxFileBytes);
        if (read.Outcome == FileReadOutcome.Refused) engine.Log.Info("promotion picture " + path + " " + read.Reason + "; not shown");
        if (read.Bytes is not { } bytes) return null;
        var decoder = GameServices.Of(engine)?.Platform?.Images;
        if (decoder is null) { engine.Log.Info("no image decoder in this run; not showing " + path); return null; }
        if (!ImageHeader.TryRead(bytes, ImageLimits.Default, out var header, out var error) || header!.Format != ImageFormat.Png)
        {
            engine.Log.Info("promotion picture " + path + " not shown: " + (header is null ? error : "not a PNG"));
            return null;
        }
        // Counted against the promotions' budget until its sprite is released.
        var budget = PromoTextureStore.BudgetOf(engine);
        if (!budget.TryReserve(header.DecodedBytes, "the icon " + path, engine.Log)) return null;
        if (decoder.TryDecodePng(bytes, out var image, out error)) return image;
        budget.Release(header.DecodedBytes);
        engine.Log.Info("promotion picture " + path + " not shown: " + error);
        return null;
    }

    public static PromoSprite? SpriteFromTex2d(GameEngine engine, DecodedImage? texture)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (texture is null) return null;
        var id = PromoTextureStore.Of(engine).Add(texture.Width, texture.Height, texture.Rgba);
        return new PromoSprite(id, texture.Width, texture.Height);
    }

    /// <summary>Icon i of a family as a picture, or null when its file is missing or broken.</summary>
    public static PromoSprite? GetSprite(GameEngine engine, PromoCacheFiles family, int index)
        => SpriteFromTex2d(engine, LoadPNG(engine, family.PictureFile(index)));

    /// <summary>Frees a picture made by <see cref="SpriteFromTex2d"/>.</summary>
    public static void Release(GameEngine engine, PromoSprite? sprite)
    {
        if (sprite is null) return;
        PromoTextureStore.Of(engine).Remove(sprite.TextureId);
        PromoTextureStore.BudgetOf(engine).Release((long)sprite.Width * sprite.Height * 4);
    }
}
