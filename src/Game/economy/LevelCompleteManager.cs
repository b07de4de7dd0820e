/*
 * Runs the completion screen from its entrance to its next button. Start publishes the instance,
 * plays the entrance and a random sound, and schedules the sprite change for 1.4 seconds later,
 * after the one-second bounce. The next button is driven from outside through OnClickNextBtn and
 * ActiveNextBtn.
 */
using PipKitchen.Engine;
using PipKitchen.Game.Core;

namespace PipKitchen.Game.Economy;

/// <summary>The puppy completion screen: it bounces in with one of four puppies, which changes its face a moment later.</summary>
[ProcessWideState]
public sealed class LevelCompleteManager : Behaviour
{
    public static LevelCompleteManager? Instance;

    public SpriteRenderer? _PuppyObj;
    public Sprite[] _PuppySprt1 = [];
    public Sprite[] _PuppySprt2 = [];
    public int _ActivePuppy = 1;
    public GameObject? _DisAbleBtn;
    public GameObject? _NextBtn;

    internal static void ResetStatics() => Instance = null;

    protected override void Start()
    {
        Instance = this;
        // Draws 1 to 4, as the upper bound is exclusive; Start subtracts 1 to get the array index,
        // so 4 shows _PuppySprt1[3].
        _ActivePuppy = Engine.Random.Range(1, 5);
        if (_DisAbleBtn?.GetComponent<ToolkitButton>() is { } disabled) disabled.Enabled = false;
        Engine.Tweens.Scale(GameObject, 1.32f, 1f).SetEase(Ease.OutBounce);
        Engine.Log.Info("Call");
        ShowPuppy(_PuppySprt1, _ActivePuppy - 1);
        Invoke(nameof(changePuppySprt), 1.4f);
        var sound = Engine.Find("particle" + Engine.Random.Range(1, 13).ToString(System.Globalization.CultureInfo.InvariantCulture));
        sound?.GetComponent<Engine.Audio.AudioSource>()?.Play();
    }

    public void changePuppySprt() => ShowPuppy(_PuppySprt2, Engine.Random.Range(0, 3));

    public void OnClickNextBtn()
    {
        // Disabled before the shrink starts, so the button takes no further click while the panel
        // closes.
        if (_NextBtn?.GetComponent<ToolkitButton>() is { } next) next.Enabled = false;
        if (Transform.ChildCount > 0) Engine.Tweens.Scale(Transform.GetChild(0).GameObject, 0f, 0.5f).SetEase(Ease.OutBounce);
    }

    public void ActiveNextBtn()
    {
        if (_NextBtn is null) return;
        if (_NextBtn.GetComponent<ToolkitButton>() is { } next) next.Enabled = true;
        if (_NextBtn.GetComponent<SpriteRenderer>() is { } look) look.Enabled = true;
    }

    private void ShowPuppy(Sprite[] looks, int i)
    {
        // The cast turns a negative index into a huge one, so a single comparison covers both
        // ends; an empty or short array leaves the current sprite in place.
        if (_PuppyObj is not null && (uint)i < (uint)looks.Length) _PuppyObj.Sprite = looks[i];
    }
}
