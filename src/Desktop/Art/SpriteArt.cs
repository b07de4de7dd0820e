namespace PipKitchen.Desktop.Art;

/// <summary>
/// Where a sprite's pixels are on the GPU: a texture and the sprite's rectangle on it (0..1, v down), and the
/// window scale they were baked at (art of another scale is drawn scaled until it is baked again).
/// </summary>
public sealed class SpriteArt
{
    public SpriteArt(uint textureId, float u0, float v0, float u1, float v1, bool placeholder = false, float scale = 0f)
    {
        TextureId = textureId; U0 = u0; V0 = v0; U1 = u1; V1 = v1; IsPlaceholder = placeholder; Scale = scale;
    }

    public uint TextureId { get; }
    public float U0 { get; }
    public float V0 { get; }
    public float U1 { get; }
    public float V1 { get; }
    public bool IsPlaceholder { get; }
    public float Scale { get; }
}
