using PipKitchen.Game.Platform;

namespace PipKitchen.Game.Promo;

/// <summary>A decoded animation frame as the window draws it (a texture id) and how long it shows.</summary>
public sealed record GifTextureFrame(int TextureId, GifFrame Frame)
{
    public float DelaySeconds => Frame.DelaySeconds;
}
