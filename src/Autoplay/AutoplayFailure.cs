namespace PipKitchen.Autoplay;

/// <summary>A recipe or route cannot go on; the message says where and why.</summary>
public sealed class AutoplayFailure : Exception
{
    public AutoplayFailure(string message) : base(message) { }
    public AutoplayFailure(string message, Exception inner) : base(message, inner) { }
    public AutoplayFailure() { }
}
