using System.Globalization;
using PipKitchen.Engine;
using PipKitchen.Engine.Audio;
using PipKitchen.Game.Texts;
using L = PipKitchen.Game.GrownUps.Corner.CornerLayout;

namespace PipKitchen.Game.GrownUps.Corner;

/// <summary>
/// The parents' corner on the main menu: opened only through the grown-up gate, one page at a time (sound,
/// seeing and reading, input, play time, language). Every press saves its setting at once and shows it.
/// </summary>
public sealed class ParentsCorner : Behaviour
{
    public GameObject? Panel;
    public L.Page Shown { get; private set; } = L.Page.Sound;

    internal readonly Dictionary<L.Page, (GameObject Page, ChoiceButton Tab)> Pages = new();
    internal readonly Dictionary<AudioKind, (Image Fill, Text Value)> Volumes = new();
    internal readonly List<(ChoiceButton Button, Func<bool> Chosen)> Choices = new();
    internal Text? ScanValue;

    /// <summary>Builds the card and its pages into <see cref="Panel"/> in the language in use.</summary>
    internal Action? Build;

    // A language was picked during this visit: the menu behind is built again once the corner closes.
    private bool _languageChanged;

    public bool IsOpen => Panel is { ActiveSelf: true };

    public static ParentsCorner? Of(GameEngine engine) => engine.FindObjectOfType<ParentsCorner>();

    /// <summary>The fold-out's button: asks the gate, and opens the corner when a grown-up answers.</summary>
    public void Ask() => GrownUpGate.Ask(Engine, "parents' corner", Open);

    public void Open()
    {
        Panel?.SetActive(true);
        ShowPage(L.Page.Sound);
    }

    public void Close()
    {
        if (!IsOpen) return;
        Panel?.SetActive(false);
        // The input chosen here takes over once the grown-up is done.
        Core.InputSettings.Apply(Engine);
        if (!_languageChanged) return;
        _languageChanged = false;
        Engine.Scenes.Load(Engine.Scenes.ActiveSceneName);
    }

    /// <summary>
    /// A new language was picked on the language page: the corner is built again in it at once and stays
    /// open on that page. The menu itself is rebuilt when the corner closes, not now, because a menu load
    /// is also an ad call and would put an ad in front of the grown-up mid-way.
    /// </summary>
    internal void LanguageChosen()
    {
        _languageChanged = true;
        if (Panel is { } old)
        {
            old.SetActive(false);
            Engine.Destroy(old);
        }
        Pages.Clear();
        Volumes.Clear();
        Choices.Clear();
        ScanValue = null;
        Build?.Invoke();
        Panel?.SetActive(true);
        ShowPage(L.Page.Language);
    }

    public void ShowPage(L.Page page)
    {
        Shown = page;
        foreach (var (key, (obj, tab)) in Pages)
        {
            obj.SetActive(key == page);
            tab.Chosen = key == page;
        }
        Refresh();
    }

    public void StepVolume(AudioKind kind, int steps)
    {
        CornerSettings.SetVolume(Engine, kind, CornerSettings.Volume(Engine.Prefs, kind) + steps * CornerSettings.VolumeStep);
        Refresh();
    }

    public void StepScan(int steps)
    {
        InputChoices.SetScanSeconds(Engine, InputChoices.ScanSeconds(Engine.Prefs) + steps * InputChoices.ScanStep);
        Refresh();
    }

    /// <summary>Runs a setting's change and shows every control as the saved keys now say.</summary>
    public void Choose(Action change)
    {
        change();
        Refresh();
    }

    public void Refresh()
    {
        var prefs = Engine.Prefs;
        var texts = GameTexts.Of(Engine);
        foreach (var (kind, (fill, value)) in Volumes)
        {
            var v = CornerSettings.Volume(prefs, kind);
            fill.FillAmount = v;
            value.Content = texts.Format("percent", MathF.Round(v * 100f).ToString("0", CultureInfo.InvariantCulture));
        }
        foreach (var (button, chosen) in Choices) button.Chosen = chosen();
        if (ScanValue is not null)
        {
            var seconds = InputChoices.ScanSeconds(prefs).ToString("0.#", CultureInfo.InvariantCulture).Replace(".", texts["number.decimal_point"], StringComparison.Ordinal);
            ScanValue.Content = texts.Format("corner.scan.value", seconds);
        }
    }
}

/// <summary>A choice plate of the corner that shows whether it is the one chosen.</summary>
public sealed class ChoiceButton : Behaviour
{
    public Image? Face;
    public Button? Button;
    private Sprite? _plain, _plainPressed, _chosen, _chosenPressed;
    private bool _isChosen;

    internal void Use(Sprite plain, Sprite? plainPressed, Sprite chosen, Sprite? chosenPressed)
    {
        (_plain, _plainPressed, _chosen, _chosenPressed) = (plain, plainPressed, chosen, chosenPressed);
        Chosen = false;
    }

    public bool Chosen
    {
        get => _isChosen;
        set
        {
            _isChosen = value;
            if (Face is not null) Face.Sprite = value ? _chosen : _plain;
            if (Button is not null) Button.PressedSprite = value ? _chosenPressed : _plainPressed;
        }
    }
}
