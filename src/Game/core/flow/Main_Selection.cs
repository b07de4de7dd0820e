using PipKitchen.Engine;

namespace PipKitchen.Game.Core;

/// <summary>
/// The Kitchen: choose the burger, the fries or the drink of a whole meal. The meal bar shows how many
/// meals were made; five coins fly in to welcome the cook.
/// </summary>
public sealed class Main_Selection : Behaviour
{
    public const int WelcomeCoins = 5;

    public Image? Burger_Fill;
    public Image? Loading_Bar_Front_Image;

    /// <summary>How fast <see cref="Burger_Fill"/> fills, per second.</summary>
    public float LoadingTime;

    protected override void Start()
    {
        Engine.Input.MultiTouchEnabled = false;
        var gm = GameManager.Instance;
        gm._G_Burger_Scene = 0;
        gm._G_Fries_Scene = 0;
        gm._G_Juice_Scene = 0;
        // A Kitchen meal is neither a level nor an order, whatever was played before: its tables hand the dish on.
        gm._G_Level_Scene = 0;
        gm._G_Order_Mode = 0;
        var f = Engine.Prefs.GetFloat(saved_keys.SpriteFillAmount, 0f);
        if (Burger_Fill is not null) Burger_Fill.FillAmount = f;
        if (Loading_Bar_Front_Image is not null) Loading_Bar_Front_Image.FillAmount = f;
        Invoke(nameof(Coin_Add), 0f);
    }

    protected override void Update()
    {
        if (Burger_Fill is { FillAmount: < 1f } fill) fill.FillAmount += LoadingTime * Engine.Time.DeltaTime;
    }

    public void Burger_Btn() => Engine.Scenes.Load(SceneNames.MachineSelection);
    public void Fries_Btn() => Engine.Scenes.Load(SceneNames.FriesCutting);
    public void Juice_Btn() => Engine.Scenes.Load(SceneNames.Drink);

    public void Coin_Add()
    {
        for (var i = 0; i < WelcomeCoins; i++) giveCoin(Transform.Position);
    }

    /// <summary>One flying coin from <paramref name="pos"/> to the coin bar, by the scene's coin wallet.</summary>
    public void giveCoin(System.Numerics.Vector3 pos)
    {
        if (Engine.FindObjectOfType<ICoinWallet>() is { } wallet) wallet.GenerateCoin(pos);
        else Engine.Log.Info("no coin wallet in " + Engine.Scenes.ActiveSceneName);
    }
}
