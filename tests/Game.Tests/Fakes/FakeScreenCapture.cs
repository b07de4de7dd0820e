/*
 * Plays a capture that works while FailWith is null and otherwise returns false, an empty array
 * and FailWith as the error; failed tries are counted too.
 */
using PipKitchen.Game.Platform;

namespace PipKitchen.Game.Tests.Fakes;

/// <summary>Hands out a fixed PNG (a real 1 × 1 picture) and counts captures.</summary>
public sealed class FakeScreenCapture : IScreenCapture
{
    public static readonly byte[] OnePixelPng = Convert.FromBase64String(
        "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mP8z8BQDwAEhQGAhKmMIQAAAABJRU5ErkJggg==");

    public int Captures { get; private set; }
    public string? FailWith { get; set; }

    public bool TryCapturePng(out byte[] png, out string error)
    {
        Captures++;
        // Callers share this one array, so writing into it would change later captures.
        png = FailWith is null ? OnePixelPng : Array.Empty<byte>();
        error = FailWith ?? "";
        return FailWith is null;
    }
}
