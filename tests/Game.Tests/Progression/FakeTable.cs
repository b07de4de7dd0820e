/*
 * Gives the progression tests a topping table and an ad caller that work without the real scenes.
 * Add creates the objects and stores them in the table's properties, except Burger_Top, which
 * stays empty, and Level_Complete_Pop_Up, which a test has to assign itself. FakeAdCaller turns
 * each request into a string, so a test can compare both the kind and the order of the calls.
 */
using PipKitchen.Engine;
using PipKitchen.Game.Core;

namespace PipKitchen.Game.Tests.Progression;

/// <summary>A topping table reduced to what the done button reads: a dish with two layers, a done button, a banner.</summary>
public sealed class FakeTable : Behaviour, IToppingTable
{
    public GameObject? Next_Btn { get; set; }
    public GameObject? Level_Complete_Pop_Up { get; set; }
    public GameObject? All_Burger { get; set; }
    public GameObject[] Burger_Top { get; set; } = [];
    public Text? Level_No_Text { get; set; }
    public GameObject? Home_Btn { get; set; }

    public static FakeTable Add(GameEngine e)
    {
        var table = e.CreateObject("Fake_Table").AddComponent<FakeTable>();
        var dish = e.CreateObject("All_Burger");
        // Three layers with one renderer on the layer and one on its Piece make six in all, with
        // orders 0, 1, 2 and 10, 11, 12.
        for (var i = 0; i < 3; i++)
        {
            var layer = e.CreateObject("Layer_" + i, dish.Transform);
            layer.AddComponent<SpriteRenderer>().SortingOrder = i;
            // Shadow is created before Piece, which makes Piece child 1 of its layer; a test reads
            // it by that index.
            e.CreateObject("Shadow", layer.Transform);
            e.CreateObject("Piece", layer.Transform).AddComponent<SpriteRenderer>().SortingOrder = 10 + i;
        }
        table.All_Burger = dish;
        table.Next_Btn = e.CreateUIObject("Done_Btn");
        table.Home_Btn = e.CreateUIObject("Table_Home_Btn");
        table.Level_No_Text = e.CreateUIObject("Banner").AddComponent<Text>();
        return table;
    }
}

/// <summary>Records the interstitials asked for.</summary>
public sealed class FakeAdCaller : Behaviour, IInterstitialCaller
{
    public readonly List<string> Calls = new();

    public void CallAdsForSelection(int callPoint) => Calls.Add("selection:" + callPoint);
    public void CallStaticAd() => Calls.Add("plain");
}
