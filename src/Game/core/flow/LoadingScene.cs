using System.Globalization;
using PipKitchen.Engine;

namespace PipKitchen.Game.Core;

/// <summary>A plain loading-bar scene: the bar fills in a little over two seconds, then the numbered scene opens.</summary>
[ProcessWideState]
public sealed class LoadingScene : Behaviour
{
    /// <summary>The numbered scenes this bar can lead to (0..11).</summary>
    public const int SceneCount = 12;

    public static int SceneNumber;
    public static int loadNumber;

    public Image? LoadingBar;
    public float LoadingTime;
    public bool barFilled;
    public Text? percentageText;

    protected override void Start()
    {
        Engine.MainCamera.Aspect = 1.5f;
        if (LoadingBar is not null) LoadingBar.FillAmount = 0f;
        barFilled = false;
        LoadingTime = 0.45f;
    }

    protected override void Update()
    {
        if (LoadingBar is null) return;
        if (LoadingBar.FillAmount < 1f) LoadingBar.FillAmount += LoadingTime * Engine.Time.DeltaTime;
        else if (!barFilled)
        {
            barFilled = true;
            goToNextScene();
        }
        if (percentageText is not null) percentageText.Content = ((int)(LoadingBar.FillAmount * 100f)).ToString(CultureInfo.InvariantCulture);
    }

    public void goToNextScene()
    {
        Engine.Log.Info(".....................Loading The Desired Scene.....................");
        loadNumber++;
        if (SceneFor(SceneNumber) is { } scene) Engine.Scenes.Load(scene);
    }

    /// <summary>
    /// Number 0 is the main menu (the older menu this bar once led to is not part of the game);
    /// numbers 1..11 are the scenes of those build places.
    /// </summary>
    public static string? SceneFor(int number)
    {
        if (number < 0 || number >= SceneCount) return null;
        return number == 0 ? SceneNames.MainMenu : SceneNames.BuildOrder[number];
    }

    internal static void ResetStatics()
    {
        SceneNumber = 0;
        loadNumber = 0;
    }
}
