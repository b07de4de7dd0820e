using System.Numerics;

namespace PipKitchen.Engine;

/// <summary>
/// Plays a <see cref="ParticlePreset"/>: a burst and a steady rate of particles that fly, fall, turn, grow
/// and change colour over their lives. <see cref="Play"/> restarts it; <see cref="Stop"/> ends emission and
/// lets live particles finish; <see cref="Clear"/> removes them. Particles live in world space in a pooled
/// array (<see cref="Live"/>) and are drawn as one item at the effect's sorting layer and order.
/// </summary>
public sealed class ParticleEffect : Renderer
{
    private ParticlePreset? _preset;
    [NonSerialized] private Particle[] _particles = [];
    [NonSerialized] private int _count;
    [NonSerialized] private bool _emitting;
    [NonSerialized] private float _cycleTime;
    [NonSerialized] private float _rateDebt;
    [NonSerialized] private uint _random;
    [NonSerialized] private Sprite?[]? _sprites;

    /// <summary>Starts playing when switched on (each time its object is shown).</summary>
    public bool PlayOnAwake { get; set; }

    public ParticlePreset? Preset
    {
        get => _preset;
        set
        {
            if (value is not null)
            {
                value = value.Sanitized(out var problems);
                if (problems is not null && _owner is not null)
                    Engine.Log.Error("particle preset '" + value.Name + "' on " + Name + ": unusable " + problems + "; safe defaults used");
            }
            _preset = value;
            _sprites = null;
            _count = 0;
            _emitting = false;
            if (value is null) return;
            SortingLayerName = value.SortingLayer;
            SortingOrder = value.SortingOrder;
        }
    }

    /// <summary>Emitting, or still showing particles.</summary>
    public bool IsPlaying => _emitting || _count > 0;
    public bool IsEmitting => _emitting;
    public int ParticleCount => _count;

    /// <summary>The live particles, for drawing and tests. Valid until the next step.</summary>
    public ReadOnlySpan<Particle> Live => new(_particles, 0, _count);

    /// <summary>Starts from the beginning: clears what is showing and emits the burst now.</summary>
    public void Play()
    {
        var p = _preset;
        if (p is null)
        {
            if (_owner is not null) Engine.Log.Info("particle effect on " + Name + " has no preset to play");
            return;
        }
        EnsurePool(p);
        _count = 0;
        _cycleTime = 0f;
        _rateDebt = 0f;
        _emitting = true;
        Emit(p, Burst(p));
    }

    /// <summary>Stops emitting; particles in the air finish their lives.</summary>
    public void Stop() => _emitting = false;

    /// <summary>Removes every particle at once (emission goes on if playing).</summary>
    public void Clear() => _count = 0;

    /// <summary>Size of a particle now, from the preset's start and end sizes.</summary>
    public float SizeOf(in Particle particle)
    {
        var p = _preset;
        return p is null ? 0f : p.StartSize + (p.EndSize - p.StartSize) * particle.Progress;
    }

    /// <summary>Colour of a particle now, along the preset's two or three stops.</summary>
    public Color ColorOf(in Particle particle)
    {
        var stops = _preset?.Colors;
        if (stops is null || stops.Length == 0) return Color.White;
        Color color;
        if (stops.Length == 1) color = stops[0];
        else
        {
            var t = particle.Progress * (stops.Length - 1);
            var i = Math.Min((int)t, stops.Length - 2);
            color = Color.Lerp(stops[i], stops[i + 1], t - i);
        }
        var tints = _preset!.Tints;
        return particle.TintIndex >= 0 && particle.TintIndex < tints.Length ? color * tints[particle.TintIndex] : color;
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    /// <summary>One frame: age, move and retire particles, then emit what the rate and loop call for.</summary>
    internal void Step(float dt)
    {
        var p = _preset;
        if (p is null || dt <= 0f) return;
        var gravity = p.Gravity;
        var w = 0;
        for (var r = 0; r < _count; r++)
        {
            ref var q = ref _particles[r];
            q.Age += dt;
            if (q.Age >= q.Lifetime) continue;
            q.Velocity.Y -= gravity * dt;
            q.Position += q.Velocity * dt;
            q.Rotation += q.RotationSpeed * dt;
            if (w != r) _particles[w] = q;
            w++;
        }
        _count = w;
        if (!_emitting) return;

        var duration = MathF.Max(p.Duration, 1e-3f);
        var left = dt;
        while (left > 0f && _emitting)
        {
            var span = MathF.Min(left, duration - _cycleTime);
            _rateDebt += p.RatePerSecond * span * (Calm ? CalmShare : 1f);
            var n = (int)_rateDebt;
            if (n > 0) { _rateDebt -= n; Emit(p, n); }
            _cycleTime += span;
            left -= span;
            if (_cycleTime < duration) break;
            if (!p.Loop) { _emitting = false; break; }
            _cycleTime = 0f;
            Emit(p, Burst(p));
        }
    }

    protected internal override void Collect(DrawList list)
    {
        var p = _preset;
        if (p is null || _count == 0) return;
        var sprites = _sprites ??= ResolveSprites(p);
        for (var i = 0; i < _count; i++)
        {
            ref readonly var q = ref _particles[i];
            var color = ColorOf(q);
            if (color.A <= 0f) continue;
            var size = SizeOf(q);
            if (size <= 0f) continue;
            ref var c = ref list.Add();
            var sprite = q.SpriteIndex >= 0 && q.SpriteIndex < sprites.Length ? sprites[q.SpriteIndex] : null;
            c.Kind = sprite is null ? DrawKind.Quad : DrawKind.Sprite;
            c.Sprite = sprite;
            c.Matrix = Affine2.TRS(q.Position.X, q.Position.Y, q.Rotation, 1f, 1f);
            c.Size = sprite is null ? new Vector2(size, size) : sprite.WorldSize * (size / MathF.Max(sprite.WorldSize.X, 1e-6f));
            c.Pivot = new Vector2(0.5f, 0.5f);
            c.Color = color;
        }
    }

    private Sprite?[] ResolveSprites(ParticlePreset p)
    {
        var names = p.Sprites;
        var result = new Sprite?[names.Length];
        for (var i = 0; i < names.Length; i++) result[i] = Engine.Sprites.Get(names[i]);
        return result;
    }

    private void EnsurePool(ParticlePreset p)
    {
        var max = Math.Clamp(p.MaxParticles, 1, 100_000);
        if (_particles.Length != max) _particles = new Particle[max];
        if (_random == 0) _random = Engine.NextNoiseSeed();
    }

    /// <summary>Under calm motion an effect sends out this share of its pieces...</summary>
    public const float CalmShare = 0.35f;

    /// <summary>...at this share of their speed.</summary>
    public const float CalmSpeed = 0.6f;

    private bool Calm => _owner is not null && Engine.CalmMotion;

    private int Burst(ParticlePreset p) => Calm ? (int)MathF.Ceiling(p.BurstCount * CalmShare) : p.BurstCount;

    private void Emit(ParticlePreset p, int n)
    {
        var calm = Calm;
        if (n <= 0) return;
        EnsurePool(p);
        var origin = Transform.Position;
        var spriteCount = p.Sprites.Length;
        for (var k = 0; k < n && _count < _particles.Length; k++)
        {
            ref var q = ref _particles[_count++];
            var angle = (p.DirectionDegrees + (Next01() - 0.5f) * p.SpreadDegrees) * Mathf.Deg2Rad;
            var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var speed = Between(p.SpeedMin, p.SpeedMax) * (calm ? CalmSpeed : 1f);
            var offset = p.EmitRadius > 0f ? RandomInCircle() * p.EmitRadius : Vector2.Zero;
            q.Position = new Vector2(origin.X, origin.Y) + offset;
            q.Z = origin.Z;
            q.Velocity = dir * speed;
            q.Age = 0f;
            q.Lifetime = MathF.Max(1e-3f, Between(p.LifetimeMin, p.LifetimeMax));
            q.Rotation = 0f;
            q.RotationSpeed = Between(p.RotationSpeedMin, p.RotationSpeedMax);
            q.SpriteIndex = spriteCount == 0 ? -1 : Math.Min((int)(Next01() * spriteCount), spriteCount - 1);
            q.TintIndex = p.Tints.Length == 0 ? -1 : Math.Min((int)(Next01() * p.Tints.Length), p.Tints.Length - 1);
        }
    }

    private Vector2 RandomInCircle()
    {
        var a = Next01() * MathF.PI * 2f;
        var r = MathF.Sqrt(Next01());
        return new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
    }

    private float Between(float min, float max) => max > min ? min + (max - min) * Next01() : min;

    /// <summary>Each effect keeps its own noise, so sparkles do not shift the game's random sequence.</summary>
    private float Next01()
    {
        var x = _random == 0 ? 2463534242u : _random;
        x ^= x << 13; x ^= x >> 17; x ^= x << 5;
        _random = x;
        return (x >> 8) * (1f / (1 << 24));
    }
}
