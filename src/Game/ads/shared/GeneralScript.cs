using System.Collections;
using System.Globalization;
using PipKitchen.Engine;
using PipKitchen.Game.Core;

namespace PipKitchen.Game.Ads;

/// <summary>
/// The shared reporter of the ad and promotion code, and the scene's screenshot sharer. A guarded operation
/// that fails hands its failure to <see cref="SendExceptionEmail"/>; it is written to the run's log and goes no
/// further (nothing leaves the machine). The sharer saves the picture on screen as "Vantor/TempImages" +
/// date-time + ".png" in the data directory, then hands it to the share sheet with the share text. One per scene.
/// </summary>
[ProcessWideState]
public class GeneralScript : Behaviour
{
    public const string FunctionNotSet = "function not set";

    public static void SendExceptionEmail(Log log, string message, string functionName)
    {
        ArgumentNullException.ThrowIfNull(log);
        log.Info("ad guard: " + functionName + ": " + message);
    }

    public const string DirectoryName = "Vantor";
    public const string PicturePrefix = "TempImages";

    public static GeneralScript? _instance;

    public string nativeShare = "";
    public byte[]? textureToSave;
    public float previewImageSize = 0.5f;
    public DateTime currentDateTime;
    public string fileNameByDate = "";
    public string fileName = "";
    public string imageFinalPath = "";
    public bool isExceptionHandlingSetup;

    protected override void Awake()
    {
        if (_instance is null || !_instance.IsAlive()) _instance = this;
    }

    public void TakeScreenShot(GameObject? objectToTempHide, GameObject? objectToShowOnScreenShot)
    {
        currentDateTime = DateTime.Now;
        fileNameByDate = FileNameByDate(currentDateTime);
        StartRoutine(CaptureAndShare(objectToTempHide, objectToShowOnScreenShot));
    }

    /// <summary>Year, month, day, "_", hour, minute, second, each in plain decimal: 2024-08-17 09:30:05 gives "2024817_9305".</summary>
    public static string FileNameByDate(DateTime t)
        => string.Concat(
            t.Year.ToString(CultureInfo.InvariantCulture), t.Month.ToString(CultureInfo.InvariantCulture), t.Day.ToString(CultureInfo.InvariantCulture), "_",
            t.Hour.ToString(CultureInfo.InvariantCulture), t.Minute.ToString(CultureInfo.InvariantCulture), t.Second.ToString(CultureInfo.InvariantCulture));

    private IEnumerator CaptureAndShare(GameObject? hide, GameObject? show)
    {
        hide?.SetActive(false);
        show?.SetActive(true);
        yield return Wait.EndOfFrame;
        var platform = GameServices.Of(Engine)?.Platform;
        byte[]? png = null;
        var error = "no screen capture in this run";
        if (platform is not null && platform.ScreenCapture.TryCapturePng(out var captured, out error)) png = captured;
        yield return Wait.EndOfFrame;
        hide?.SetActive(true);
        show?.SetActive(false);
        if (png is null) { SendExceptionEmail(Engine.Log, error, GetType().Name + " : TakeScreenShot()"); yield break; }
        textureToSave = png;
        fileName = PicturePrefix + fileNameByDate;
        SaveImageForSharing(png, DirectoryName, fileName);
        ShareImage();
    }

    /// <summary>Writes the picture into the folder (replacing one of the same name) and remembers where.</summary>
    public void SaveImageForSharing(byte[] png, string directoryName, string pictureName)
    {
        imageFinalPath = directoryName + "/" + pictureName + ".png";
        Engine.Files.WriteAllBytes(imageFinalPath, png);
    }

    public void ShareImage()
    {
        var platform = GameServices.Of(Engine)?.Platform;
        if (platform is null) { Engine.Log.Info("no share sheet in this run; saved " + imageFinalPath); return; }
        platform.Share.Share(PromoLinks.TextToShare(Engine), imageFinalPath);
    }

    internal static void ResetStatics() => _instance = null;
}
