/*
 * Keeps an item's lock state in the saved preferences and makes its lock, animator, button and
 * pop-up texts follow it. Start seeds the saved values and then draws the state through
 * CheckStatusForCoin. A locked item's button sends OpenMessage back to this object, which opens
 * the pop-up. From there OnClickUnlockSceneByCoin pays through CoinHandler, or VideoWatched counts
 * the videos down; either route saves 1 under the item's key and redraws it as open.
 */
using System.Globalization;
using PipKitchen.Engine;
using PipKitchen.Game.Core;
using PipKitchen.Game.Texts;

namespace PipKitchen.Game.Economy;

/// <summary>
/// An item behind a lock: bought with coins, or opened by watching a number of videos. Its object name is its
/// saved key (1 = open) and, for video items, name + "totalVideo" counts the videos still to watch. While
/// locked its button opens the item's pop-up; once open the button does the item's own job.
/// </summary>
public sealed class LockedItem : Behaviour
{
    public const string ItemLockerName = "ItemLocker";
    public const string OpenMessage = "OpenWatchVideoPopUp";
    public const string UnlockedMessage = "LoadMomDress";

    public GameObject? _Button;
    public GameObject? _Lock;
    public GameObject? _AnimationObj;
    public GameObject? _PopUp;
    public int _TottalVideoTime = 3;
    public bool _WatchVideoPopBtn;
    public GameObject? _WatchVideoButton;
    public int _TotalCoinForUnlock;

    /// <summary>
    /// Items with the same object name would share one lock state. LevelLock also saves under its
    /// bare object name, so names must differ across both classes.
    /// </summary>
    private string Key => GameObject.Name;
    private string VideoKey => saved_keys.TotalVideoOf(GameObject.Name);

    protected override void Start()
    {
        var prefs = Engine.Prefs;
        // Must run before the plain seeding below: once the key exists this branch is skipped and
        // the video count would not be written. _TottalVideoTime therefore only matters the first
        // time; later starts keep the saved count.
        if (_WatchVideoPopBtn && !prefs.HasKey(Key))
        {
            prefs.SetInt(Key, 0);
            prefs.SetInt(VideoKey, _TottalVideoTime);
        }
        if (!prefs.HasKey(Key)) prefs.SetInt(Key, 0);
        CheckStatusForCoin();
    }

    /// <summary>
    /// Any value other than 0 counts as open, and the answer is read from the preferences each
    /// time, so it needs no refresh after a purchase.
    /// </summary>
    public bool IsOpen => Engine.Prefs.GetInt(Key) != 0;

    public void SetStatusForWatchVideo()
    {
        Engine.Log.Info("Status set22");
        if (IsOpen) { ItemUnlock(); return; }
        ItemLock();
        var v = VideosLeft;
        // The count is read back from the preferences, so VideoWatched must save the new number
        // before it calls this method.
        WriteTexts(Texts.Format("locked.video.a", v), Texts["locked.video.b"]);
    }

    public void CheckStatusForCoin()
    {
        Engine.Log.Info("Status set");
        if (IsOpen) { UnlockItemForCoin(); return; }
        LockItemForCoin();
        if (_WatchVideoPopBtn) WriteTexts(Texts.Format("locked.coinvideo.a", VideosLeft), Texts["locked.coinvideo.b"]);
        else WriteTexts(Texts.Format("locked.coins.a", _TotalCoinForUnlock.ToString(CultureInfo.InvariantCulture)), Texts["locked.coins.b"]);
    }

    private GameTexts Texts => GameTexts.Of(Engine);

    private string VideosLeft => Engine.Prefs.GetInt(VideoKey).ToString(CultureInfo.InvariantCulture);

    public void ItemLock() => ShowLocked(true);
    public void LockItemForCoin() => ShowLocked(true);
    public void ItemUnlock() => ShowLocked(false);
    public void UnlockItemForCoin() => ShowLocked(false);

    private void ShowLocked(bool locked)
    {
        _Lock?.SetActive(locked);
        // The animator runs only while the item is open, the opposite of the lock picture.
        if (_AnimationObj?.GetComponent<Animator>() is { } animator) animator.Enabled = !locked;
        ChangeBtnMethod(locked ? 1 : 2);
    }

    /// <summary>1: the button opens this item's pop-up; 2: the button does the item's own job.</summary>
    public void ChangeBtnMethod(int index)
    {
        if (_Button?.GetComponent<ToolkitButton>() is not { } button) return;
        if (index == 1)
        {
            // The message goes to this object while locked, but to the button's own object once
            // open, so target and message have to change together.
            button.Target = GameObject;
            button.OnClickMessage = OpenMessage;
        }
        else if (index == 2)
        {
            button.Target = _Button;
            button.OnClickMessage = UnlockedMessage;
        }
    }

    public void OpenWatchVideoPopUp()
    {
        if (_PopUp is null) return;
        _PopUp.SetActive(true);
        // The panel is the pop-up's third child, so more than two children are needed; with fewer
        // the pop-up still opens, just without the bounce.
        if (_PopUp.Transform.ChildCount > 2)
        {
            var panel = _PopUp.Transform.GetChild(2).GameObject;
            panel.Transform.LocalScale = new System.Numerics.Vector3(0f, 0f, 1f);
            Engine.Tweens.ScaleXY(panel, 1f, 1f).SetEase(Ease.OutBounce);
        }
        // This collider stays on while the pop-up is open; ClosePopUp and the last watched video
        // switch it off again.
        if (Engine.Find(ItemLockerName)?.GetComponent<BoxCollider>() is { } blocker) blocker.Enabled = true;
    }

    public void OnClickUnlockSceneByCoin()
    {
        var balance = CoinHandler.BalanceOf(Engine);
        Engine.Log.Info("My: " + _TotalCoinForUnlock.ToString(CultureInfo.InvariantCulture) + " : " + balance.ToString(CultureInfo.InvariantCulture));
        // IsOpen is tested first, so an open item is never charged again. Spend takes the coins
        // itself and returns false when the balance is short, which leaves the item locked and
        // everything below unrun.
        if (IsOpen || !CoinHandler.Spend(Engine, _TotalCoinForUnlock, _PopUp ?? GameObject)) return;
        Engine.Prefs.SetInt(Key, 1);
        CheckStatusForCoin();
        if (_WatchVideoButton?.GetComponent<Button>() is { } button) button.Enabled = false;
    }

    /// <summary>The rewarded-video side's message: one video of this item was watched to the end.</summary>
    public void VideoWatches() => VideoWatched();

    public void VideoWatched()
    {
        // A reward that arrives for an item already open (a second message for one video) counts nothing.
        if (IsOpen || Engine.Prefs.GetInt(VideoKey) <= 0) return;
        // With 3 videos to watch, the first two calls save 2 and 1 and only rewrite the texts; the
        // third saves 0 and goes on to open the item.
        var left = Engine.Prefs.GetInt(VideoKey) - 1;
        Engine.Prefs.SetInt(VideoKey, left);
        if (left > 0)
        {
            SetStatusForWatchVideo();
            return;
        }
        // The key has to be saved as well as the zero count, because IsOpen looks at the key alone
        // and the next start would otherwise show the item locked.
        Engine.Prefs.SetInt(Key, 1);
        Engine.Log.Info("Item Unlock: " + Key);
        ItemUnlock();
        _PopUp?.SetActive(false);
        if (Engine.Find(ItemLockerName)?.GetComponent<BoxCollider>() is { } blocker) blocker.Enabled = false;
    }

    /// <summary>The pop-up's close button.</summary>
    public void ClosePopUp()
    {
        _PopUp?.SetActive(false);
        if (Engine.Find(ItemLockerName)?.GetComponent<BoxCollider>() is { } blocker) blocker.Enabled = false;
    }

    private void WriteTexts(string a, string b)
    {
        // The text holder is the second child, hence the minimum of two. Inside it the texts are
        // children 1 and 2; child 0 is left alone, and a missing text is skipped without affecting
        // the other.
        if (_PopUp is null || _PopUp.Transform.ChildCount < 2) return;
        var holder = _PopUp.Transform.GetChild(1);
        if (holder.ChildCount > 1 && holder.GetChild(1).GameObject.GetComponent<Text>() is { } textA) textA.Content = a;
        if (holder.ChildCount > 2 && holder.GetChild(2).GameObject.GetComponent<Text>() is { } textB) textB.Content = b;
    }
}
