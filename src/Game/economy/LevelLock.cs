using System.Globalization;
using PipKitchen.Engine;
using PipKitchen.Game.Core;

namespace PipKitchen.Game.Economy;

/// <summary>
/// A coin lock over a level button. Its own object name is its saved key (1 = bought), so every lock needs a
/// name of its own. Tapping it opens the shared unlock pop-up, whose OK button buys this lock.
/// </summary>
public sealed class LevelLock : Behaviour
{
    public GameObject? _PopUp;
    public int _CoinToUnlock = 100;
    public Text? _PopUpText;
    public string _PopUpBodyText = "Unlock Level With ";

    protected override void Start()
    {
        if (Engine.FindObjectOfType<UnlockLevelWithCoin>() is { } shared)
        {
            _PopUp = shared._PopUp;
            _PopUpText = shared._CoinText;
        }
        SetLock();
    }

    private string Key => GameObject.Name;

    public void SetLock()
    {
        if (_PopUpText is not null) _PopUpText.Content = _PopUpBodyText + _CoinToUnlock.ToString(CultureInfo.InvariantCulture);
        if (!Engine.Prefs.HasKey(Key)) Engine.Prefs.SetInt(Key, 0);
        if (Engine.Prefs.GetInt(Key) == 1)
        {
            SetBtnTrue();
            Engine.Destroy(GameObject);
        }
        else SetBtnFalse();
    }

    public void OpenPopUp()
    {
        SetLock();
        SetPopBtn();
        _PopUp?.SetActive(true);
    }

    public void SetPopBtn() => Engine.FindObjectOfType<UnlockLevelWithCoin>()?.SetBtn(GameObject);

    public void SetBtnTrue() => SetParentButton(true);

    public void SetBtnFalse() => SetParentButton(false);

    /// <summary>The pop-up's OK: buys the level when the balance covers the price.</summary>
    public void OnClick_Lock()
    {
        // The price is on the pop-up the child answered; the wallet refuses it when the balance falls short.
        if (!CoinHandler.Spend(Engine, _CoinToUnlock, _PopUp ?? GameObject))
        {
            Engine.Log.Info("Toast Likh nA hai");
            RefusedTap.Answer(Engine.FindObjectOfType<UnlockLevelWithCoin>()?._OkBtn);
            return;
        }
        _PopUp?.SetActive(false);
        Engine.Prefs.SetInt(Key, 1);
        SetLock();
    }

    public void ClosePopUp() => _PopUp?.SetActive(false);

    private void SetParentButton(bool on)
    {
        var parent = Transform.Parent?.GameObject;
        if (parent is null) return;
        if (parent.GetComponent<Button>() is { } button)
        {
            button.Enabled = on;
            if (on) button.Interactable = true;
        }
        else if (parent.GetComponent<ToolkitButton>() is { } toolkit) toolkit.Enabled = on;
    }
}
