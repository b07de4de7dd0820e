namespace PipKitchen.Game.Platform;

/// <summary>A short native message line ("Sorry,No Internet Connection").</summary>
public interface IToast
{
    void Show(string text);
}
