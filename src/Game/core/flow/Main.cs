using System.Numerics;
using PipKitchen.Engine;

namespace PipKitchen.Game.Core;

/// <summary>
/// The main menu's decoration and side buttons: the title and the unicorn arrive, the menu sparkles,
/// the burger levels start here, the sound button switches all sound, and the menu button folds the
/// side buttons in and out.
/// </summary>
public sealed class Main : Behaviour
{
    public GameObject? White_UniCorn;
    public GameObject? Tittle;
    public GameObject? Sound_on;
    public GameObject? Sound_off;
    public GameObject? Other_Btn;
    public GameObject? New_Loading_Panel;

    protected override void Start()
    {
        if (Find(KeptNames.OrderRecord) is { } order) Destroy(order);
        // With the order record gone no order can go on: a level played next must not be judged as one.
        GameManager.Instance._G_Order_Mode = 0;
        // Back at the menu no level is being played either; the button pressed next says which mode starts.
        GameManager.Instance._G_Level_Scene = 0;
        if (SoundManager_Own_KV.HasLive)
        {
            var sm = SoundManager_Own_KV.Instance!;
            sm.New_P_shine_static();
            sm.New_P_shine_1_down();
            sm.New_P_shine_2_down();
            sm.New_P_shine_3_down();
        }
        if (White_UniCorn is not null) Engine.Tweens.Scale(White_UniCorn, new Vector3(1, 1, 0), 2.5f);
        if (Tittle is not null) Engine.Tweens.MoveLocal(Tittle, Vector3.Zero, 2.5f).SetEase(Ease.OutBounce);
        // The volume outlives the menu; its button must show the sound as it really is.
        ShowSoundFaces(Engine.Audio.MasterVolume > 0f);
    }

    /// <summary>The burger levels: the first one straight away, the selection once one is open.</summary>
    public void Play_Btn()
    {
        Engine.Log.Info("Play");
        if (Engine.Prefs.GetInt(saved_keys.Lock_Level) != 0)
        {
            Engine.Scenes.Load(SceneNames.BurgerLevels);
        }
        else
        {
            Level_Selection.StartFirstLevel(Engine);
        }
        New_Loading_Panel?.SetActive(true);
    }

    public void Rate_Us_Btn()
    {
        Engine.Log.Info("Rate_Us_Btn");
        if (GameServices.Of(Engine) is { } services) services.OpenLink(services.StorePage);
    }

    /// <summary>The maker's other games in the store.</summary>
    public void More_Btn()
    {
        Engine.Log.Info("More_Btn");
        if (GameServices.Of(Engine) is { } services) services.OpenLink(services.Settings.Links.DeveloperPage);
    }

    public void Privacy_Btn()
    {
        if (GameServices.Of(Engine) is { } services) services.OpenLink(services.Settings.Links.PrivacyPolicy);
    }

    /// <summary>Sound off.</summary>
    public void Sound_On_Btn()
    {
        Engine.Log.Info("Sound_On_Btn");
        ShowSoundFaces(on: false);
        Engine.Audio.MasterVolume = 0f;
    }

    /// <summary>Sound on.</summary>
    public void Sound_Off_Btn()
    {
        Engine.Log.Info("Sound_Off_Btn");
        ShowSoundFaces(on: true);
        Engine.Audio.MasterVolume = 1f;
    }

    public void Menu_Btn() => Other_Btn?.SetActive(!Other_Btn.ActiveSelf);

    private void ShowSoundFaces(bool on)
    {
        Sound_on?.SetActive(on);
        Sound_off?.SetActive(!on);
    }
}
