namespace PipKitchen.Desktop.Art;

/// <summary>An SVG could not be turned into pixels; the message says which file and why.</summary>
public sealed class ArtFailureException : Exception
{
    public ArtFailureException(string message) : base(message) { }
    public ArtFailureException(string message, Exception inner) : base(message, inner) { }
    public ArtFailureException() { }
}
