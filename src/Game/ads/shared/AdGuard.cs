using PipKitchen.Engine;

namespace PipKitchen.Game.Ads;

/// <summary>Runs one ad operation so that a failure ends only that operation and is reported, never the game.</summary>
internal static class AdGuard
{
    public static void Run(Behaviour owner, Action body, string functionName = GeneralScript.FunctionNotSet)
    {
        try { body(); }
        catch (Exception ex) { GeneralScript.SendExceptionEmail(owner.Engine.Log, ex.GetType().Name + ": " + ex.Message, functionName); }
    }
}
