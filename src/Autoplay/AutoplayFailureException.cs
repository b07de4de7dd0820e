namespace PipKitchen.Autoplay;

/// <summary>A recipe or route cannot go on; the message says where and why.</summary>
public sealed class AutoplayFailureException : Exception
{
    public AutoplayFailureException(string message) : base(message) { }
    public AutoplayFailureException(string message, Exception inner) : base(message, inner) { }
    public AutoplayFailureException() { }
}
