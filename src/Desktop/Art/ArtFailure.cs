namespace PipKitchen.Desktop.Art;

/// <summary>An SVG could not be turned into pixels; the message says which file and why.</summary>
public sealed class ArtFailure : Exception
{
    public ArtFailure(string message) : base(message) { }
    public ArtFailure(string message, Exception inner) : base(message, inner) { }
    public ArtFailure() { }
}
