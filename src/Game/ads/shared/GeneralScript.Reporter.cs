using PipKitchen.Engine;

namespace PipKitchen.Game.Ads;

/// <summary>
/// The shared reporter of the ad and promotion code. A guarded operation that fails hands its failure here;
/// it is written to the run's log and goes no further (nothing leaves the machine).
/// </summary>
public partial class GeneralScript : Behaviour
{
    public const string FunctionNotSet = "function not set";

    public static void SendExceptionEmail(Log log, string message, string functionName)
    {
        ArgumentNullException.ThrowIfNull(log);
        log.Info("ad guard: " + functionName + ": " + message);
    }
}
