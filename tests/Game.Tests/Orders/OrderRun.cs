using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Game.Core;
using PipKitchen.Game.Orders;
using PipKitchen.Game.Scenes.Orders;
using PipKitchen.Game.Stations.Sandwich;
using PipKitchen.Game.Tests.Core;

namespace PipKitchen.Game.Tests.Orders;

/// <summary>The whole game with an order on the way: the order scene, and a small table scene that finishes a dish.</summary>
public sealed class OrderRun : GameRun
{
    public const string TableScene = "Order_Test_Table";

    public Donut_Controller_Comparison_KV Record => Donut_Controller_Comparison_KV.Live ?? throw new Xunit.Sdk.XunitException("no order record");

    /// <summary>Opens the order scene of a kind (1 sandwich, 3 fries) with "level_Val" at <paramref name="level"/>.</summary>
    public void OpenOrderScene(int kind, int level = 15)
    {
        Engine.Prefs.SetInt(saved_keys.level_Val, level);
        GameManager.Instance._G_Random_Scene = kind;
        Open(kind == 3 ? SceneNames.OrderFries : SceneNames.OrderSandwich);
    }

    public void AnswerTelephone()
    {
        Tap(OrderLayout.Telephone);
        Host.AdvanceSeconds(1.2f);
    }

    /// <summary>Accepts the order; from level 15 on the record is kept and the first station opens.</summary>
    public void Accept()
    {
        Tap(OrderLayout.AcceptButton);
        Host.StepFrames(2);
    }

    /// <summary>
    /// A sandwich table with the given fillings laid (sprite names) and its done button; the made dish's bread is
    /// <paramref name="bread"/>. Returns the done button.
    /// </summary>
    public Next_Btn_Topping_Scene_SW OpenTable(string bread, params string[] fillings)
    {
        Record.Made.Burger = bread;
        Engine.Scenes.Register(TableScene, 90, engine =>
        {
            var table = engine.CreateObject("Table").AddComponent<Sandwich_Topping_Main_1>();
            var dish = engine.CreateObject("All_Burger");
            table.All_Burger = dish;
            foreach (var name in fillings)
            {
                var piece = engine.CreateObject(name, dish.Transform);
                piece.AddComponent<SpriteRenderer>().Sprite = engine.Sprites.Get(name);
                table.Topping_List.Add(piece);
            }
            engine.CreateObject("Done").AddComponent<Next_Btn_Topping_Scene_SW>();
        });
        Open(TableScene);
        return Engine.FindObjectOfType<Next_Btn_Topping_Scene_SW>()!;
    }

    /// <summary>Which marks show: 't' tick, 'x' cross, '.' none, by item index.</summary>
    public string Marks()
    {
        var r = Record;
        var marks = new char[Donut_Controller_Comparison_KV.ItemCount];
        for (var i = 0; i < marks.Length; i++)
            marks[i] = r.Tick[i] is { ActiveSelf: true } ? 't' : r.Cross[i] is { ActiveSelf: true } ? 'x' : '.';
        return new string(marks);
    }

    public int PlaysFrom(string source)
    {
        var n = 0;
        foreach (var p in Host.Audio.History) if (p.Source == source) n++;
        return n;
    }

    public void Order(string bread, string vegetable, string cheese, string sauce, string meat)
    {
        var o = Record.Order;
        (o.Burger, o.Vegetable, o.Cheese, o.Souce, o.Meat) = (bread, vegetable, cheese, sauce, meat);
    }

    public static Vector3 Scale(GameObject obj) => obj.Transform.LocalScale;
}
