using System.Collections;
using System.Globalization;
using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Engine.Services;
using PipKitchen.Game.Core;
using PipKitchen.Game.Economy;
using PipKitchen.Game.GrownUps.Corner;

namespace PipKitchen.Game.Orders;

/// <summary>
/// What the done buttons of the three topping tables share: the level-complete pop-up with a copy of the
/// finished dish, recording the completion, and the pop-up's selection and home buttons.
/// </summary>
public abstract class ToppingHandOff : Behaviour
{
    public const string PopToppingLayer = "Pop_Topping";
    public const int PopToppingLayerOrder = 250;
    public const int PopToppingOrderBoost = 200;
    public const string OrderControlerName = "OrderControler";

    /// <summary>World point of the pointer when the pop-up opened.</summary>
    public Vector3 offset;

    /// <summary>The copy of the finished dish shown in the pop-up.</summary>
    public GameObject? Burger_Inst;

    /// <summary>Every sprite renderer of that copy.</summary>
    public SpriteRenderer[] Burger_Item_Layer = [];

    // Order comparison results (filled by the order comparison).
    public bool match1, match2, match3, match4;

    /// <summary>The loading screen panel (none: scenes open directly).</summary>
    public GameObject? Loading_Panel;

    protected override void Start()
    {
        match1 = match2 = match3 = match4 = false;
        Engine.Log.Info("level_Val " + Engine.Prefs.GetInt(saved_keys.level_Val).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The table this button finishes.</summary>
    protected IToppingTable? Table => Engine.FindObjectOfType<IToppingTable>();

    protected static SoundManager_Own_KV? Sounds => SoundManager_Own_KV.HasLive ? SoundManager_Own_KV.Instance : null;

    /// <summary>True while the burger levels (not the level path) are being played.</summary>
    protected static bool PlayingBurgerLevels => Level_Selection.temp_level_No >= 1;

    /// <summary>Records the finished level: the newest open level opens the next one.</summary>
    public virtual void Set_level_values()
    {
        if (GameManager.Instance._G_Level_Scene != 1) return;
        var newest = Engine.Prefs.GetInt(saved_keys.level_Val);
        var played = level_selection.temp_level_value;
        PlayJournal.Of(Engine).Level(LevelTrack.Path, LevelMove.Completed, played);
        if (played >= newest && newest < LevelTable.Count)
            Engine.Prefs.SetInt(saved_keys.level_Val, newest + 1);
    }

    /// <summary>The pop-up's level-selection button.</summary>
    public virtual void Selection_Btn_()
    {
        DestroyIfPresent(OrderControlerName);
        LevelEndAds.ForLevel(Engine, level_selection.temp_level_value);
        LoadingScreen.Open(Engine, Loading_Panel, SceneNames.LevelPath);
    }

    /// <summary>The pop-up's home button.</summary>
    public void Home_Btn()
    {
        DestroyIfPresent(KeptNames.OrderRecord);
        LevelEndAds.ForLevel(Engine, level_selection.temp_level_value);
        LoadingScreen.Open(Engine, Loading_Panel, SceneNames.MainMenu);
    }

    /// <summary>The pop-up's next button.</summary>
    public abstract void Next_Btn_();

    /// <summary>
    /// Shows the table's pop-up with a copy of the dish drawn above it, marks the level as finished and
    /// starts the coin shower.
    /// </summary>
    protected void ShowLevelComplete(IToppingTable table, int layerChildren, Vector3 scale, Vector3 localPosition)
    {
        if (table.Next_Btn is { } next) SlideOff(next);
        var popUp = table.Level_Complete_Pop_Up;
        popUp?.SetActive(true);
        offset = Engine.MainCamera.ScreenToWorldPoint(Engine.Input.ScreenPosition);
        if (table.All_Burger is { } dish && popUp is not null) CopyDishInto(dish, popUp, layerChildren, scale, localPosition);
        if (!PlayingBurgerLevels) Engine.Prefs.SetInt(saved_keys.isPerchsed, 1);
        Set_level_values();
        popUp?.GetComponentInChildren<PopUpHandler>()?.Active_LevelComplete_CoinPopUp();
        PlayTimeLimit.DishFinished(Engine, "the topping table's done");
    }

    private void CopyDishInto(GameObject dish, GameObject popUp, int layerChildren, Vector3 scale, Vector3 localPosition)
    {
        if (!Engine.SortingLayers.Contains(PopToppingLayer)) Engine.SortingLayers.Set(PopToppingLayer, PopToppingLayerOrder);
        var copy = Engine.Instantiate(dish, new Vector3(offset.X, offset.Y, 0f), Vector3.Zero);
        Burger_Inst = copy;
        Burger_Item_Layer = copy.GetComponentsInChildren<SpriteRenderer>(includeInactive: true);
        foreach (var layer in Burger_Item_Layer)
        {
            layer.SortingLayerName = PopToppingLayer;
            layer.SortingOrder += PopToppingOrderBoost;
        }
        copy.Transform.SetParent(popUp.Transform);
        // The layers of a dish sit a little off centre on the table; in the pop-up they are re-centred.
        for (var i = 1; i <= layerChildren && i < copy.Transform.ChildCount; i++)
        {
            var layer = copy.Transform.GetChild(i);
            if (layer.ChildCount > 1) layer.GetChild(1).LocalPosition = new Vector3(0.25f, 0.25f, 1f);
        }
        copy.Transform.LocalScale = scale;
        copy.Transform.LocalPosition = localPosition;
    }

    /// <summary>
    /// The finished dish's top pieces stop being draggable and rise to the height the pop-up's copy of the dish
    /// shows them at.
    /// </summary>
    protected void SettleTopPieces<TDrag>(IToppingTable table) where TDrag : Component
    {
        foreach (var top in table.Burger_Top)
        {
            if (top is null) continue;
            if (top.GetComponent<TDrag>() is { } drag) Engine.Destroy(drag);
            top.Transform.LocalPosition = top.Transform.LocalPosition with { Y = 1.2f };
        }
    }

    // The order comparison's steps every table shares (called by name from its schedule).
    public void Compare_Function_Burger() => OrderComparer.CompareBase(OrderMatch.MarksPerItem);
    public IEnumerator Counter() => Donut_Controller_Comparison_KV.Live?.Counter() ?? Nothing();
    public void Order_Verdict() => OrderComparer.Verdict(this);
    public void Order_Result_Buttons() => OrderComparer.ShowResultButtons();

    private static IEnumerator Nothing() { yield break; }

    /// <summary>The done button leaves the screen to the right.</summary>
    protected void SlideOff(GameObject button)
    {
        if (button.RectTransform is not null) Engine.Tweens.MoveAnchoredX(button, 1000f, 1f);
        else Engine.Tweens.MoveLocalX(button, 1000f, 1f);
    }

    /// <summary>
    /// Goes on to the next level of the level path. When that level is the newest and still carries its tag, its
    /// price (the one on the tag) is paid first; the wallet refuses it when the balance falls short, and then
    /// nothing happens (the child can still use selection and home). After the last level nothing is owed and the
    /// menu opens. Returns the new level index, or -1 when it stopped.
    /// </summary>
    protected int NextLevelOfPath(GameObject pressed)
    {
        var prefs = Engine.Prefs;
        var t = level_selection.temp_level_value + 1;
        if (OwesForNextLevel(prefs))
        {
            if (!CoinHandler.Spend(Engine, MenuTables.PriceOf(t), pressed)) return -1;
            prefs.SetInt(saved_keys.isPerchsed, 0);
            PlayJournal.Of(Engine).Level(LevelTrack.Path, LevelMove.Bought, t);
        }
        GameManager.Instance.Level_Text = 1;
        level_selection.temp_level_value = t;
        MenuTables.LoadLevelAfterTask(Engine);
        return t;
    }

    /// <summary>
    /// True when the level path's next button must pay for the following level: it is the newest and still wears
    /// its tag. Past the last level nothing is owed.
    /// </summary>
    public static bool OwesForNextLevel(SavedPrefs prefs)
    {
        var t = level_selection.temp_level_value + 1;
        return t < LevelTable.Count && t >= prefs.GetInt(saved_keys.level_Val) && prefs.GetInt(saved_keys.isPerchsed) == 1;
    }

    /// <summary>The pop-up's next button (what the child pressed), or this object when the pop-up has none.</summary>
    protected GameObject PressedNext => PopUpHandler.Instance is { } popUp && popUp.IsAlive() && popUp._NextBtn is { } next ? next : GameObject;

    protected static void WriteLevelBanner(IToppingTable? table, int t)
    {
        if (table?.Level_No_Text is { } text) LevelBanner.WriteNumber(text.Engine, text, t);
    }

    protected void DestroyIfPresent(string name)
    {
        if (Engine.Find(name) is { } obj) Engine.Destroy(obj);
    }
}
