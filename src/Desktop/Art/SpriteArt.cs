namespace PipKitchen.Desktop.Art;

/// <summary>Where a sprite's pixels are on the GPU: a texture and the sprite's rectangle on it (0..1, v down).</summary>
public sealed class SpriteArt
{
    public SpriteArt(uint textureId, float u0, float v0, float u1, float v1, bool placeholder = false)
    {
        TextureId = textureId; U0 = u0; V0 = v0; U1 = u1; V1 = v1; IsPlaceholder = placeholder;
    }

    public uint TextureId { get; }
    public float U0 { get; }
    public float V0 { get; }
    public float U1 { get; }
    public float V1 { get; }
    public bool IsPlaceholder { get; }
}
