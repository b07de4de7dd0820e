using PipKitchen.Engine;
using System.Numerics;
using PipKitchen.Game.Components;
using PipKitchen.Game.Core;
using PipKitchen.Game.Orders;
using PipKitchen.Game.Scenes.Orders;
using PipKitchen.Game.Stations.Sandwich;

namespace PipKitchen.Game.Tests.Orders;

public sealed class OrderSceneTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(14)]
    public void Below_level_fifteen_the_accept_button_only_shows_the_notice(int level)
    {
        using var run = new OrderRun();
        run.OpenOrderScene(kind: 1, level);
        run.AnswerTelephone();
        run.Accept();

        Assert.Equal(SceneNames.OrderSandwich, run.Engine.Scenes.ActiveSceneName);
        Assert.NotNull(run.Engine.Find(OrderLayout.Notice));
        Assert.Equal(0, GameManager.Instance._G_Order_Mode);
        Assert.Equal(1, GameManager.Instance._G_Level_Scene);
    }

    [Theory]
    [InlineData(1, SceneNames.BreadSelection)]
    [InlineData(2, SceneNames.BreadSelection)]
    [InlineData(3, SceneNames.FriesCutting)]
    public void From_level_fifteen_the_order_is_kept_and_its_first_station_opens(int kind, string station)
    {
        using var run = new OrderRun();
        run.OpenOrderScene(kind);
        var ordered = run.Record.Order.Souce;
        run.AnswerTelephone();
        run.Accept();

        Assert.Equal(station, run.Engine.Scenes.ActiveSceneName);
        Assert.Equal(1, GameManager.Instance._G_Order_Mode);
        Assert.Equal(0, GameManager.Instance._G_Level_Scene);
        Assert.Null(run.Engine.Find(OrderLayout.Notice));
        Assert.Equal(ordered, run.Record.Order.Souce);
        Assert.True(run.Record.Small_Pop_Up!.GetComponent<PipKitchen.Engine.BoxCollider>()!.Enabled);
    }

    // Kind of order (its first station: the bread choice or the potato cutter), screen, whether the card moves.
    [Theory]
    [InlineData(1, 1024, 768, true)]
    [InlineData(3, 1024, 768, true)]
    [InlineData(1, 1280, 720, false)]
    [InlineData(3, 1400, 1000, false)]
    public void On_a_nearly_square_screen_the_screen_fit_moves_the_order_card_of_the_first_station(int kind, int width, int height, bool moves)
    {
        using var run = new OrderRun();
        run.OpenOrderScene(kind);
        run.AnswerTelephone();
        run.Accept();
        run.Host.AdvanceSeconds(1f);
        var card = run.Record.Small_Pop_Up!.Transform;
        var parked = card.LocalPosition;

        // The station scenes draw through the engine's default view; a scene that fits the screen has its own camera.
        var camera = run.Engine.CreateObject("Main Camera").AddComponent<Camera>();
        camera.Tag = Camera.MainCameraTag;
        run.Engine.CreateObject("MultiRez").AddComponent<MultiRez>();
        run.Engine.Display.Resize(width, height);
        run.Host.StepFrames(2);

        var expected = moves ? new Vector3(MultiRez.NarrowOrderPopUp, parked.Z) : parked;
        Assert.Equal(expected, card.LocalPosition);
        if (!moves) return;
        // The hand bobs up and down beside the card, so only its x says where it was parked.
        Assert.Equal(expected.X + Bread_Selection_SWTalmoSandwich.OrderHandOffset.X, run.Record.Hint_Hand_Item_Order!.Transform.LocalPosition.X, 3);
        var caption = run.Record.Small_Pop_Up_Add_Text!.RectTransform!.AnchoredPosition;
        Assert.Equal(new Vector2(expected.X, expected.Y) * 100f + Bread_Selection_SWTalmoSandwich.OrderCaptionOffset, caption);
    }

    [Fact]
    public void The_card_is_drawn_from_the_stations_own_pictures_and_shown_in_the_comparison_too()
    {
        using var run = new OrderRun();
        run.OpenOrderScene(kind: 1);
        var o = run.Record.Order;

        Assert.Contains(o.Burger, OrderMenuLayout.Breads);
        Assert.Contains(o.Vegetable, OrderMenuLayout.Vegetables);
        Assert.Contains(o.Cheese, OrderMenuLayout.Cheeses);
        Assert.Contains(o.Souce, OrderMenuLayout.Sauces);
        Assert.Contains(o.Meat, OrderMenuLayout.Meats);
        var card = Random_Order_Generated._inst!;
        Assert.Equal(o.Meat, card.Capsicum_R!.GetComponent<PipKitchen.Engine.SpriteRenderer>()!.Sprite!.Name);
        string[] shown = [o.Burger, o.Vegetable, o.Cheese, o.Souce, o.Meat];
        for (var i = 0; i < shown.Length; i++) Assert.Equal(shown[i], run.Record.Compare_Pop_Up_Items[i]!.Sprite!.Name);
    }

    [Fact]
    public void A_fries_card_offers_exactly_the_boxes_and_sauce_cups_of_the_fries_table_buttons()
    {
        using var run = new OrderRun();
        run.OpenOrderScene(kind: 3);
        var card = Random_Order_Generated._inst!;

        Assert.Equal(PipKitchen.Game.Scenes.Fries.FriesMenuLayout.Boxes, card.Box_Change.Select(s => s.Name));
        Assert.Equal(PipKitchen.Game.Scenes.Fries.FriesMenuLayout.Sauces.Select(s => s.Cup), card.Souce_Change.Select(s => s.Name));
        Assert.Contains(run.Record.Order.Burger, PipKitchen.Game.Scenes.Fries.FriesMenuLayout.Boxes);
        Assert.Empty(card.Vegetable_Change);
    }

    [Fact]
    public void Answering_stops_the_ring_and_brings_the_card_up_before_the_accept_button()
    {
        using var run = new OrderRun();
        run.OpenOrderScene(kind: 1);
        Assert.Null(run.Engine.Find(OrderLayout.AcceptButton));
        Assert.True(run.PlaysFrom("Telephone_s") > 0);

        run.Tap(OrderLayout.Telephone);
        run.Host.AdvanceSeconds(0.5f);
        Assert.Null(run.Engine.Find("Sound_Layer"));
        Assert.Null(run.Engine.Find(OrderLayout.AcceptButton));
        run.Host.AdvanceSeconds(1f);

        Assert.NotNull(run.Engine.Find(OrderLayout.AcceptButton));
        Assert.Equal(1f, OrderRun.Scale(run.Record.Small_Pop_Up!).X, 3);
        Assert.False(run.Engine.Find(OrderLayout.Telephone)!.GetComponent<PipKitchen.Engine.ToolkitButton>()!.Enabled);
    }
}
