/*
 * Puts a recording order card into the game and checks what the stations report to it. The
 * constructor makes the card, keeps it across scene loads and turns order mode on, all before a
 * scene opens. The test then visits the cutter and the decoration table in one run and reads the
 * card's fields.
 */
using PipKitchen.Engine;
using PipKitchen.Game.Core;
using PipKitchen.Game.Stations.Fries;
using L = PipKitchen.Game.Scenes.Fries.FriesLayout;

namespace PipKitchen.Game.Tests.Fries;

/// <summary>What the fries stations tell an order being served: the card is parked, the box and the sauce are written down.</summary>
public sealed class OrderHookTests : FriesScene
{
    private sealed class OrderCard : Behaviour, IFriesOrderCard
    {
        /// <summary>
        /// Counts calls, so parking the card twice would fail the test too.
        /// </summary>
        public int Parked;
        public string Box = "", Sauce = "";
        /// <summary>
        /// Both pop-ups are null, so the stations have to work without them.
        /// </summary>
        public GameObject? Small_Pop_Up => null;
        public GameObject? Small_Pop_Up_Add_Text => null;
        public GameObject? Hint_Hand_Item_Order { get; set; }
        public void ShowSmallCard(System.Numerics.Vector3 at) => Parked++;
        public void RecordBaseItem(string spriteName) => Box = spriteName;
        public void RecordSauce(string spriteName) => Sauce = spriteName;
    }

    private readonly OrderCard _card;

    public OrderHookTests()
    {
        var record = Engine.CreateObject("Donut_Controller");
        _card = record.AddComponent<OrderCard>();
        _card.Hint_Hand_Item_Order = Engine.CreateObject("Hint_Hand_Item_Order", record.Transform);
        // Starts hidden, so that finding it active later proves that the table switched it on.
        _card.Hint_Hand_Item_Order.SetActive(false);
        // Each Open loads another scene, and the card must still be there in the second one.
        Engine.Scenes.KeepAcrossLoads(record);
        GameManager.Instance._G_Order_Mode = 1;
    }

    [Fact]
    public void The_cutter_parks_the_order_card_and_the_table_records_the_box_and_the_sauce_pressed()
    {
        Open(SceneNames.FriesCutting);
        Assert.Equal(1, _card.Parked);

        Open(SceneNames.FriesDecoration);
        Host.AdvanceSeconds(2f);
        Assert.True(_card.Hint_Hand_Item_Order!.ActiveSelf);
        Tap(L.BoxButton + 2);
        Assert.Equal("Fries_Box_Blue", _card.Box);

        Host.Pointer.Tap(Engine, Get(L.Generator).Transform.Position);
        Host.StepFrames(3);
        Fries_Deco_Main._inst!.Souce_Btn_();
        // Waits for the sauce grid to slide in before one of its buttons is tapped.
        Host.AdvanceSeconds(3.5f);
        Tap("Souce_Grid_Full_4");
        Assert.Equal("Sauce_Cup_Bbq", _card.Sauce);
    }
}
