/*
 * Rebinds one shared OK button to whichever level lock was passed last: SetBtn stores the lock,
 * ChangeBtn removes the old Button component, and AddBtn adds a new one carrying that lock's
 * handler.
 */
using System.Collections;
using PipKitchen.Engine;

namespace PipKitchen.Game.Economy;

/// <summary>The unlock pop-up the level locks share; its OK button is bound to the lock opened last.</summary>
public sealed class UnlockLevelWithCoin : Behaviour
{
    public Text? _CoinText;
    public GameObject? _OkBtn;
    public GameObject? _PopUp;
    public LevelLock? _LevelL;

    public void SetBtn(GameObject _FunClass)
    {
        _LevelL = _FunClass.GetComponent<LevelLock>();
        if (_OkBtn is not null) StartRoutine(ChangeBtn(_OkBtn));
    }

    public IEnumerator ChangeBtn(GameObject button)
    {
        if (button.GetComponent<Button>() is { } old)
        {
            Engine.Destroy(old);
            // Gives the destroyed component time to go before another is added; with no old
            // button, AddBtn runs at once.
            yield return Wait.Seconds(0.1f);
        }
        AddBtn(button);
    }

    public void AddBtn(GameObject _Btn)
    {
        var button = _Btn.AddComponent<Button>();
        var chosen = _LevelL;
        if (chosen is not null) button.OnClick.AddListener(chosen.OnClick_Lock);
    }

    public void ClosePopUp() => _PopUp?.SetActive(false);
}
