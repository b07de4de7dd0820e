namespace PipKitchen.Engine.Services;

/// <summary>Whether the computer has any network at all (not whether the internet answers).</summary>
public enum NetworkReachability { NotReachable, ReachableViaLocalAreaNetwork }
