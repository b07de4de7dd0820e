using System.Numerics;

namespace PipKitchen.Engine;

/// <summary>
/// The orthographic world camera. It shows 2 × <see cref="OrthographicSize"/> world units of height,
/// <see cref="Aspect"/> times as wide, centred on its position, on the design screen (pixels, 0,0 top-left).
/// </summary>
public sealed class Camera : Behaviour
{
    public const float DefaultOrthographicSize = 3.6f;
    public const float DefaultAspect = 16f / 9f;
    public const string MainCameraTag = "MainCamera";

    private float _orthographicSize = DefaultOrthographicSize;
    private float _aspect = DefaultAspect;
    [NonSerialized] private readonly int _detachedWidth = 1280;
    [NonSerialized] private readonly int _detachedHeight = 720;

    public Camera() { }

    /// <summary>A camera that belongs to no object: the stand-in when a scene has none.</summary>
    internal Camera(int screenWidth, int screenHeight)
    {
        _detachedWidth = Math.Max(1, screenWidth);
        _detachedHeight = Math.Max(1, screenHeight);
    }

    /// <summary>Half the visible height in world units. Non-finite or non-positive values are ignored.</summary>
    public float OrthographicSize
    {
        get => _orthographicSize;
        set { if (float.IsFinite(value) && value > 0) _orthographicSize = value; else Report("orthographic size", value); }
    }

    /// <summary>Width over height of the view.</summary>
    public float Aspect
    {
        get => _aspect;
        set { if (float.IsFinite(value) && value > 0) _aspect = value; else Report("aspect", value); }
    }

    public Color BackgroundColor { get; set; } = new(0.19f, 0.30f, 0.47f, 1f);

    public Vector3 Position => _owner is null ? new Vector3(0, 0, -10) : Transform.Position;

    /// <summary>
    /// A passing nudge of the picture (a shake), in world units. It moves only what is drawn, so a press aimed
    /// at a button lands on it while the screen trembles; the stand-in camera of a scene without one takes it too.
    /// </summary>
    public Vector2 ShakeOffset { get; set; }

    public int ScreenWidth => _owner is null ? _detachedWidth : Math.Max(1, Engine.Options.ScreenWidth);
    public int ScreenHeight => _owner is null ? _detachedHeight : Math.Max(1, Engine.Options.ScreenHeight);

    public float HalfHeight => _orthographicSize;
    public float HalfWidth => _orthographicSize * _aspect;

    /// <summary>Screen pixels (top-left origin) to the world; z is the depth in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var p = Position;
        var x = p.X + (screen.X / ScreenWidth * 2f - 1f) * HalfWidth;
        var y = p.Y + (1f - screen.Y / ScreenHeight * 2f) * HalfHeight;
        return new Vector3(x, y, p.Z + screen.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector2 screen) => ScreenToWorldPoint(new Vector3(screen, 0));

    /// <summary>World to screen pixels (top-left origin); z is the depth in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var p = Position;
        var x = ((world.X - p.X) / HalfWidth + 1f) * 0.5f * ScreenWidth;
        var y = (1f - (world.Y - p.Y) / HalfHeight) * 0.5f * ScreenHeight;
        return new Vector3(x, y, world.Z - p.Z);
    }

    /// <summary>Where a pointer ray starts: the world point under the screen point on the camera's plane.</summary>
    public Vector3 ScreenPointToRayOrigin(Vector2 screen) => ScreenToWorldPoint(new Vector3(screen, 0));

    /// <summary>What the renderer is told about this frame's view.</summary>
    public View GetView()
    {
        var p = Position;
        return new View(new Vector2(p.X, p.Y) + ShakeOffset, HalfHeight, _aspect, ScreenWidth, ScreenHeight, BackgroundColor);
    }

    private void Report(string what, float value)
    {
        if (_owner is not null) Engine.Log.Error("camera " + Name + ": ignored " + what + " " + value.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
