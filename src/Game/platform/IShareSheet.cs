namespace PipKitchen.Game.Platform;

/// <summary>Shares a saved picture with a line of text.</summary>
public interface IShareSheet
{
    /// <param name="imageFile">The picture, as a name inside the data directory (for example "Vantor/TempImages2024817_93005.png").</param>
    void Share(string text, string imageFile);
}
