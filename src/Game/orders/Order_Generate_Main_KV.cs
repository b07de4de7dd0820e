using System.Collections;
using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Engine.Audio;
using PipKitchen.Game.Core;

namespace PipKitchen.Game.Orders;

/// <summary>
/// The order scene: the telephone rings, answering it brings up the order card, and the accept button either
/// starts the order (from level 15 on) or shows the notice that orders are not open yet.
/// </summary>
public sealed class Order_Generate_Main_KV : Behaviour
{
    public const string AchievementsButton = "Achievements Button";

    public GameObject? Donut_Controller;
    public GameObject? Pop_All_Item;
    public GameObject? Pop_All_Item_R;
    public GameObject? Telephone;
    public AudioSource? Telephone_s;
    public GameObject? Sound_Layer;
    public GameObject? Hidden_Btn_Active;
    public GameObject? LeveL_Mbl;
    public GameObject? Loading_Panel;

    protected override void Start()
    {
        SetCardColliders(false);
        if (Engine.Find(AchievementsButton) is { } achievements) achievements.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1f);
    }

    /// <summary>The child answers the ringing telephone.</summary>
    public void Telephone_Btn() => StartRoutine(Answer());

    private IEnumerator Answer()
    {
        yield return Wait.Seconds(0.01f);
        if (Pop_All_Item is { } card) Engine.Tweens.Scale(card, 1f, 1f).SetEase(Ease.OutBack);
        Telephone_s?.Stop();
        if (Telephone?.GetComponent<Animator>() is { } ringing) ringing.Enabled = false;
        if (Telephone?.GetComponent<ToolkitButton>() is { } button) button.Enabled = false;
        Sound_Layer?.SetActive(false);
        yield return Wait.Seconds(1.01f);
        Hidden_Btn_Active?.SetActive(true);
    }

    /// <summary>The accept button.</summary>
    public void Hidden_Btn_F()
    {
        var gm = GameManager.Instance;
        if (Engine.Prefs.GetInt(saved_keys.level_Val) < MianScene_script.OrderModeFromLevel)
        {
            gm._G_Level_Scene = 1;
            gm._G_Order_Mode = 0;
            LeveL_Mbl?.SetActive(true);
            return;
        }
        gm._G_Order_Mode = 1;
        gm._G_Level_Scene = 0;
        LeveL_Mbl?.SetActive(false);
        SetCardColliders(true);
        if (Donut_Controller is { } record) Engine.Scenes.KeepAcrossLoads(record);
        if (gm._G_Random_Scene is 1 or 2) Engine.Scenes.Load(SceneNames.BreadSelection);
        else if (gm._G_Random_Scene == 3) Engine.Scenes.Load(SceneNames.FriesCutting);
    }

    /// <summary>The notice's play button: the level path, as the main menu's play button opens it.</summary>
    public void Play_scene()
    {
        var gm = GameManager.Instance;
        gm._G_Level_Scene = 1;
        // The level path is played now, not the burger levels.
        Level_Selection.temp_level_No = 0;
        if (Engine.Prefs.GetInt(saved_keys.level_Val) != 0)
        {
            LoadingScreen.Open(Engine, Loading_Panel, SceneNames.LevelPath);
            return;
        }
        level_selection.temp_level_value = 0;
        gm.Level_Text = 1;
        PlayJournal.Of(Engine).Level(LevelTrack.Path, LevelMove.Started, 0);
        if (MianScene_script.ins is { Level_To_Load.Length: > 0 } menu) LoadingScreen.Open(Engine, Loading_Panel, menu.Level_To_Load[0]);
        else Engine.Log.Error("order scene: no level scenes to start from");
    }

    private void SetCardColliders(bool enabled)
    {
        if (Pop_All_Item?.GetComponent<BoxCollider>() is { } card) card.Enabled = enabled;
        if (Pop_All_Item_R?.GetComponent<BoxCollider>() is { } reference) reference.Enabled = enabled;
    }
}
