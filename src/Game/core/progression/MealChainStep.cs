using System.Collections;
using System.Numerics;
using PipKitchen.Engine;

namespace PipKitchen.Game.Core;

/// <summary>
/// The last button of a Kitchen meal station: it carries the finished dish along (kept across loads, lifted
/// out of the way) into the following scenes and opens the next part of the meal, or the finished meal.
/// </summary>
public abstract class MealChainStep : Behaviour
{
    public const int CoinsPerDish = 20;
    public static readonly Vector3 CarriedPosition = new(0f, 15f, 0f);

    public string Scene_Name = "";

    /// <summary>The finished dish of this step, with a box collider.</summary>
    public GameObject? Dont_Destroy_Obj;

    public void giveCoin(Vector3 pos) => Engine.FindObjectOfType<ICoinWallet>()?.GenerateCoin(pos);

    /// <summary>The burger is done.</summary>
    public void Next_Btn_Dont_Destroy_Burger()
    {
        CarryDish();
        if (Dont_Destroy_Obj?.GetComponent<BoxCollider>() is { } box) box.Size = new Vector3(6f, 5.7f, 10f);
        GameManager.Instance._G_Burger_Scene = 1;
        OpenNext(MealPart.Burger);
    }

    public IEnumerator Next_Btn_Dont_Destroy_Fries()
    {
        yield return Wait.Seconds(0.1f);
        CarryDish();
        foreach (var fries in Engine.FindGameObjectsWithTag("Fries"))
            if (fries.GetComponent<BoxCollider>() is { } box) box.Size = box.Size with { Z = 10f };
        GameManager.Instance._G_Fries_Scene = 1;
        yield return CoinsAndOn(MealPart.Fries);
    }

    public IEnumerator Next_Btn_Dont_Destroy_Juice()
    {
        yield return Wait.Seconds(0.1f);
        GameManager.Instance._G_Juice_Scene = 1;
        CarryDish();
        yield return CoinsAndOn(MealPart.Drink);
    }

    public IEnumerator Next_Btn_Dont_Destroy()
    {
        yield return Wait.Seconds(0.1f);
        if (Dont_Destroy_Obj is not null) Dont_Destroy_Obj.Transform.LocalPosition = CarriedPosition;
        Engine.Scenes.Load(Scene_Name);
    }

    private IEnumerator CoinsAndOn(MealPart done)
    {
        for (var i = 0; i < CoinsPerDish; i++)
        {
            giveCoin(Transform.Position);
            yield return Wait.Seconds(0.01f);
        }
        yield return Wait.Seconds(1.2f);
        OpenNext(done);
    }

    private void CarryDish()
    {
        if (Dont_Destroy_Obj is null) return;
        Dont_Destroy_Obj.Transform.LocalPosition = CarriedPosition;
        Engine.Scenes.KeepAcrossLoads(Dont_Destroy_Obj);
    }

    private void OpenNext(MealPart done)
    {
        var gm = GameManager.Instance;
        if (MealChain.IsComplete(gm))
            Engine.Prefs.SetFloat(saved_keys.SpriteFillAmount, Engine.Prefs.GetFloat(saved_keys.SpriteFillAmount) + MealChain.MealProgressStep);
        Engine.Scenes.Load(MealChain.NextScene(done, gm));
    }
}

/// <summary>The burger line's meal-chain button.</summary>
public sealed class Next_Btn_DontDestroy_Burger : MealChainStep { }

/// <summary>The fries and drink stations' meal-chain button (the same steps).</summary>
public sealed class Next_Btn_DontDestroy_Fries : MealChainStep { }
