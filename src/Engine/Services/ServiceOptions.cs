namespace PipKitchen.Engine.Services;

/// <summary>What the engine's services are made with; the program fills it from the game's settings.</summary>
public sealed class ServiceOptions
{
    /// <summary>Remote settings are fetched from here at start; empty means defaults (and cache) only.</summary>
    public string RemoteConfigAddress { get; init; } = "";

    /// <summary>The ping probe's address (an IP address).</summary>
    public string ProbeAddress { get; init; } = "127.0.0.1";

    public WebLimits Web { get; init; } = WebLimits.Default;

    /// <summary>
    /// Delays at which outside answers reach the game in a simulated run (<see cref="IoDelivery"/>);
    /// null keeps time real. Can also be turned on later with <c>engine.Io.Simulate</c>.
    /// </summary>
    public IoDelays? SimulatedIo { get; init; }

    /// <summary>The saved-keys store's limits and how it writes (<see cref="PrefsOptions.WriteInBackground"/>).</summary>
    public PrefsOptions Prefs { get; init; } = new();

    /// <summary>
    /// Tests only: given a full path, a reason to refuse opening it (as the system refuses another user's
    /// file), or null. Lets a test running with every right see the game meet a file it may not read.
    /// </summary>
    public Func<string, string?>? ReadFault { get; init; }
}
