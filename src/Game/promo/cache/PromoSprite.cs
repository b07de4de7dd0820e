namespace PipKitchen.Game.Promo;

/// <summary>
/// A downloaded picture ready to draw: the backend texture id and its size. It covers the whole
/// picture, pivot at the centre, 40 pixels per unit.
/// </summary>
public sealed record PromoSprite(int TextureId, int Width, int Height)
{
    public const float PixelsPerUnit = 40f;
}
