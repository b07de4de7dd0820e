using System.Numerics;

namespace PipKitchen.Engine;

public enum CanvasRenderMode : byte
{
    /// <summary>Follows the main camera: the canvas fills the view, scaled from the reference size.</summary>
    ScreenSpace,
    /// <summary>Placed by its own transform like any world object.</summary>
    WorldSpace,
}

/// <summary>
/// Maps canvas pixels onto the world plane so UI and world share one coordinate system. A screen-space
/// canvas sits at the camera centre; with the 1280 × 720 reference size and the default camera one canvas
/// pixel is 0.01 world units and the root rectangle is 1280 × 720. It draws its graphics in hierarchy order
/// as one block at its sorting layer and order.
/// </summary>
public sealed class Canvas : Behaviour
{
    private Vector2 _referenceResolution = new(1280, 720);
    private float _match;
    private float _planeDistance = 10f;

    public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.ScreenSpace;

    /// <summary>The canvas size the layout was made for.</summary>
    public Vector2 ReferenceResolution
    {
        get => _referenceResolution;
        set
        {
            if (float.IsFinite(value.X) && float.IsFinite(value.Y) && value.X > 0 && value.Y > 0) _referenceResolution = value;
            else Report("reference resolution");
        }
    }

    /// <summary>0 scales with the screen width, 1 with the height, in between blends them.</summary>
    public float MatchWidthOrHeight
    {
        get => _match;
        set { if (float.IsFinite(value)) _match = Mathf.Clamp01(value); else Report("width-or-height match"); }
    }

    /// <summary>Depth of a screen-space canvas in front of the camera (10 puts it at z = 0).</summary>
    public float PlaneDistance
    {
        get => _planeDistance;
        set { if (float.IsFinite(value)) _planeDistance = value; else Report("plane distance"); }
    }

    public string SortingLayerName { get; set; } = SortingLayers.DefaultLayer;
    public int SortingOrder { get; set; }

    /// <summary>A canvas inside another one sorts as its own block only when this is set.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>Design-screen pixels per canvas pixel (1 at the reference size).</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>A canvas point (pixels, origin at the root rectangle's pivot) in the world.</summary>
    public Vector3 CanvasToWorld(Vector2 canvasPoint) => Transform.TransformPoint(new Vector3(canvasPoint, 0));

    public Vector2 WorldToCanvas(Vector3 world) { var p = Transform.InverseTransformPoint(world); return new Vector2(p.X, p.Y); }

    protected internal override void OnEnable() => Layout(Engine.MainCamera);

    /// <summary>A screen-space root canvas takes its place, scale and size from the camera.</summary>
    internal void Layout(Camera camera)
    {
        if (RenderMode != CanvasRenderMode.ScreenSpace || Transform is not RectTransform rt) return;
        for (var p = rt.Parent; p is not null; p = p.Parent)
            if (p.GameObject.GetComponent<Canvas>() is { Enabled: true }) return;

        float sw = camera.ScreenWidth, sh = camera.ScreenHeight;
        var logW = MathF.Log2(sw / _referenceResolution.X);
        var logH = MathF.Log2(sh / _referenceResolution.Y);
        ScaleFactor = MathF.Pow(2f, logW + (logH - logW) * _match);
        var unitsPerCanvasPixel = 2f * camera.HalfHeight / sh * ScaleFactor;
        var size = new Vector2(sw / ScaleFactor, sh / ScaleFactor);
        var cam = camera.Position;
        var position = new Vector3(cam.X, cam.Y, cam.Z + _planeDistance);
        var scale = new Vector3(unitsPerCanvasPixel, unitsPerCanvasPixel, unitsPerCanvasPixel);

        if (rt.SizeDelta != size) rt.SizeDelta = size;
        if (rt.Pivot != new Vector2(0.5f, 0.5f)) rt.Pivot = new Vector2(0.5f, 0.5f);
        if (rt.LocalEulerAngles != Vector3.Zero) rt.LocalEulerAngles = Vector3.Zero;
        if (rt.Parent is null)
        {
            if (rt.LocalScale != scale) rt.LocalScale = scale;
            if (rt.LocalPosition != position) rt.LocalPosition = position;
        }
        else
        {
            var ps = rt.Parent.LossyScale;
            var local = new Vector3(Safe(scale.X, ps.X), Safe(scale.Y, ps.Y), Safe(scale.Z, ps.Z));
            if (rt.LocalScale != local) rt.LocalScale = local;
            if (Vector3.DistanceSquared(rt.Position, position) > 1e-10f) rt.Position = position;
        }
    }

    private static float Safe(float a, float b) => MathF.Abs(b) < 1e-9f ? a : a / b;

    private void Report(string what)
    {
        if (_owner is not null) Engine.Log.Error("canvas " + Name + ": ignored a non-finite " + what);
    }
}
