namespace PipKitchen.Engine.Services;

/// <summary>
/// Simulated seconds after which a headless run hands the game the answer of each kind of outside work
/// (see <see cref="IoDelivery"/>). A successful ping reports <see cref="Ping"/> as its reply time.
/// </summary>
public sealed record IoDelays
{
    public double Ping { get; init; } = 0.05;
    public double Text { get; init; } = 0.25;
    public double Bytes { get; init; } = 0.5;
    public double File { get; init; } = 0.5;
    public double Decode { get; init; } = 0.25;

    /// <summary>The most a delay may be: longer ones would only stall a run.</summary>
    public const double MaxSeconds = 30;

    public static IoDelays Default { get; } = new();

    public double Of(IoKind kind) => kind switch
    {
        IoKind.Ping => Ping,
        IoKind.Text => Text,
        IoKind.Bytes => Bytes,
        IoKind.File => File,
        _ => Decode,
    };

    /// <summary>Null when every delay is a number from 0 to <see cref="MaxSeconds"/>, else the first that is not.</summary>
    public string? Problem()
    {
        foreach (var kind in Enum.GetValues<IoKind>())
        {
            var s = Of(kind);
            if (!double.IsFinite(s) || s < 0 || s > MaxSeconds) return kind.ToString().ToLowerInvariant() + " must be between 0 and " + MaxSeconds + " seconds";
        }
        return null;
    }
}
