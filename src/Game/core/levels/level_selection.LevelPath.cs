using System.Globalization;
using PipKitchen.Engine;

namespace PipKitchen.Game.Core;

/// <summary>
/// The level path's selection screen: 20 level buttons, open levels with their open look, the newest open
/// level with its own look and, until it is paid, its price tag. Once every level is finished all 20 show
/// the open look, no tag is left and the finished badge comes up.
/// </summary>
[ProcessWideState]
public sealed class level_selection : Behaviour
{
    public const float LoadDelay = 1f;

    /// <summary>0-based index of the level being played.</summary>
    public static int temp_level_value;

    /// <summary>The screen of the last visit.</summary>
    public static level_selection? ins;

    public GameObject[] levels = [];
    public string[] Level_To_Load = [];
    public Sprite[] level_image = [];
    public Sprite[] level_complete_Image = [];
    public GameObject[] locks = [];
    public GameObject[] level_amount = [];
    public int[] level_amount_val = [];
    public Text[] level_value = [];

    /// <summary>Shown once the last level is finished.</summary>
    public GameObject? Finished_Badge;

    internal static void ResetStatics()
    {
        temp_level_value = 0;
        ins = null;
    }

    protected override void Awake()
    {
        ins = this;
        var prefs = Engine.Prefs;
        var v = prefs.GetInt(saved_keys.level_Val);
        var p = prefs.GetInt(saved_keys.isPerchsed);
        for (var i = 0; i < level_amount_val.Length && i < level_value.Length; i++)
            if (level_value[i] is { } text) text.Content = level_amount_val[i].ToString(CultureInfo.InvariantCulture);
        var lastOpen = Math.Min(v, levels.Length - 1);
        for (var i = 0; i <= lastOpen; i++)
        {
            Show(At(level_amount, i), false);
            if (Button(i) is { } button) { button.Enabled = true; button.Interactable = true; }
            if (At(locks, i) is { } lockObj) Engine.Destroy(lockObj);
            SetLook(i, At(level_complete_Image, i));
        }
        Finished_Badge?.SetActive(v >= levels.Length && levels.Length > 0);
        if (v >= levels.Length) return;
        SetLook(v, At(level_image, v));
        Show(At(level_amount, v), true);
        if (v <= levels.Length - 2 && Button(v + 1) is { } following) following.Enabled = true;
        if (p == 1)
        {
            Show(At(level_amount, v), true);
            if (At(level_amount, v - 1) is { } older) Engine.Destroy(older);
        }
        else if (At(level_amount, v) is { } tag && tag.IsAlive())
        {
            tag.SetActive(false);
        }
    }

    /// <summary>
    /// A level button, with its own level index. The newest level opens only once its tag is paid: the tag sits
    /// on the lower edge of the button, so a tap on the rest of the button only nudges the tag.
    /// </summary>
    public void levle_selection(int level_val)
    {
        var prefs = Engine.Prefs;
        var newest = prefs.GetInt(saved_keys.level_Val);
        if (level_val > newest || (level_val == newest && prefs.GetInt(saved_keys.isPerchsed) == 1))
        {
            if (At(level_amount, level_val) is { } tag && tag.IsAlive() && tag.ActiveInHierarchy)
                Engine.Tweens.PunchScale(tag, new System.Numerics.Vector3(0.25f, 0.25f, 0f), 0.35f);
            return;
        }
        var gm = GameManager.Instance;
        gm.Level_Text = 1;
        gm._G_Level_Scene = 1;
        temp_level_value = level_val;
        // The level path is played now, not the burger levels.
        Level_Selection.temp_level_No = 0;
        if (SoundManager_Own_KV.HasLive)
        {
            SoundManager_Own_KV.Instance!.Click_s();
            SoundManager_Own_KV.Instance!.New_P_star_Mid();
        }
        Invoke(nameof(Level_load), LoadDelay);
    }

    public void Level_load()
    {
        GameManager.Instance._G_Level_Scene = 1;
        var i = temp_level_value;
        if ((uint)i < (uint)Level_To_Load.Length)
        {
            PlayJournal.Of(Engine).Level(LevelTrack.Path, LevelMove.Started, i);
            Engine.Scenes.Load(Level_To_Load[i]);
        }
        else Engine.Log.Error("no scene for level " + i.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// A price tag: pays the newest open level with the price written on the tag. The wallet refuses a price the
    /// balance does not cover, and then the tag stays.
    /// </summary>
    public void Detect_level_amount_func(int amount)
    {
        var prefs = Engine.Prefs;
        var v = prefs.GetInt(saved_keys.level_Val);
        if (v >= LevelTable.Count || prefs.GetInt(saved_keys.isPerchsed) != 1) return;
        var tag = At(level_amount, v);
        // The level path's scene always carries its coin bar, and so its wallet.
        if (Engine.FindObjectOfType<ICoinWallet>() is not { } wallet) { Engine.Log.Error("no coin wallet in the level path"); return; }
        if (!wallet.DetectCoin(LevelTable.Entry(level_amount_val, v), tag ?? GameObject))
        {
            // Not enough coins yet: the tag says "not now" rather than nothing at all.
            RefusedTap.Answer(tag);
            return;
        }
        Show(tag, false);
        prefs.SetInt(saved_keys.isPerchsed, 0);
        PlayJournal.Of(Engine).Level(LevelTrack.Path, LevelMove.Bought, v);
    }

    private Button? Button(int i) => At(levels, i)?.GetComponent<Button>();

    private void SetLook(int i, Sprite? look)
    {
        if (look is not null && At(levels, i)?.GetComponent<Image>() is { } image) image.Sprite = look;
    }

    private static void Show(GameObject? obj, bool on)
    {
        if (obj is not null && obj.IsAlive()) obj.SetActive(on);
    }

    private static T? At<T>(T[] items, int i) where T : class => (uint)i < (uint)items.Length ? items[i] : null;
}
