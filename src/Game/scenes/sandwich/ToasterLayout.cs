using System.Numerics;

namespace PipKitchen.Game.Scenes.Sandwich;

/// <summary>Where things stand in the toaster scene (world units) and the names the autoplay and tests press.</summary>
public static class ToasterLayout
{
    public const string NextButton = "Toaster_Next_Btn";
    public static readonly string[] RawSlices = ["Bread_1", "Bread_2"];
    public static readonly string[] ToastedSlices = ["Toast_1", "Toast_2"];

    public static readonly Vector2 Toaster = new(-3.3f, 0.05f);
    public static readonly Vector2 ToasterZone = new(-3.3f, 1.0f);
    public static readonly Vector2 ToasterZoneSize = new(3.2f, 1.2f);

    /// <summary>Slot centres: where a raw slice slides in (x) and the toast's rest height inside (y).</summary>
    public static readonly float[] SlotX = [-3.9f, -2.7f];
    public const float SlotY = 1.0f;

    public static readonly Vector2 Board = new(0.3f, -1.9f);
    public static readonly Vector2[] RawSpots = [new(-0.55f, -1.05f), new(1.15f, -1.05f)];

    /// <summary>Parent of the toasted slices: the plate lies 5.5 to its right, as the plate zone expects.</summary>
    public static readonly Vector2 ToastHolder = new(-1.6f, -1.0f);
    public const float ToastInsideY = 1.2f;
    public const float ToastPoppedY = 2.75f;
    public static readonly Vector2 Plate = new(3.9f, -1.55f);
    public static readonly Vector2 PlateZoneSize = new(3.0f, 1.9f);

    public const float BarY = -0.35f;
    public const float BarScale = 0.75f;
}
