using System.Numerics;
using PipKitchen.Engine;

namespace PipKitchen.Game.Components;

/// <summary>
/// A backdrop that drifts sideways for ever (its <see cref="ScrollingTexture"/> offset follows the clock at
/// <see cref="speed"/> widths a second). It also brings the scene's "collision" and "partical1" particles to
/// the front and starts them. Switched off, the backdrop goes back to where it started.
/// </summary>
public sealed class bgScrollling : Behaviour
{
    public const int ParticleOrder = 50;
    private static readonly string[] ParticleNames = ["collision", "partical1"];

    public float speed;

    private ScrollingTexture? _texture;
    private Vector2 _startOffset;

    protected override void Start()
    {
        _texture = GetComponent<ScrollingTexture>();
        if (_texture is null) Engine.Log.Error("bgScrollling on " + Name + ": no scrolling texture to move");
        else _startOffset = _texture.TextureOffset;
        foreach (var name in ParticleNames)
        {
            if (Find(name)?.GetComponent<ParticleEffect>() is not { } effect) continue;
            effect.SortingOrder = ParticleOrder;
            effect.Play();
        }
    }

    protected override void Update()
    {
        if (_texture is null) return;
        _texture.TextureOffset = new Vector2(Engine.Time.Time * speed % 1f, _startOffset.Y);
    }

    protected override void OnDisable()
    {
        if (_texture is not null) _texture.TextureOffset = _startOffset;
    }
}
