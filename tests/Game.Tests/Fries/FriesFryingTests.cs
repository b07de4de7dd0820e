/*
 * Plays the fryer scene: raw fries go into the oil, come out fried after FryingSeconds, and are
 * carried to the box, which brings the next button. Carry does each move as one press, drag and
 * release between named objects. The order matters, because the fried fries cannot be picked up
 * and the box zone cannot be found until frying is done.
 */
using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Game.Core;
using PipKitchen.Game.Scenes.Fries;
using PipKitchen.Game.Stations.Fries;
using L = PipKitchen.Game.Scenes.Fries.FriesLayout;

namespace PipKitchen.Game.Tests.Fries;

public sealed class FriesFryingTests : FriesScene
{
    public FriesFryingTests() => Open(SceneNames.FriesFrying);

    /// <summary>
    /// Both names must be active in the scene, or Get throws. The drag takes 12 frames, and the 15
    /// stepped leave a few for the drop to be handled.
    /// </summary>
    private void Carry(string item, string zone)
    {
        var from = ScriptedPointer.CentreOf(Engine, Get(item));
        Host.Pointer.PressAt(Engine, from);
        Host.Pointer.DragTo(Engine, Get(zone).Transform.Position, 12);
        Host.Pointer.Release();
        Host.StepFrames(15);
    }

    [Fact]
    public void The_fried_fries_cannot_be_picked_up_until_they_are_done_and_the_fryer_takes_nothing_more()
    {
        var fryer = Get(L.FryerZone).GetComponent<BoxCollider>()!;
        Carry(L.RawFries, L.FryerZone);

        // The fryer is shut twice over, switched off and shrunk to nothing, so a second load
        // cannot land in it.
        Assert.False(fryer.Enabled);
        Assert.Equal(Vector3.Zero, fryer.Size);
        var fried = Get(L.FriedFries);
        Assert.False(fried.GetComponent<BoxCollider>()!.Enabled);
        Assert.Equal(1, Played("sizzle"));

        // Half-way the fries are still in the oil: a touch carries nothing.
        Host.AdvanceSeconds(3f);
        // Taken after three seconds of frying; an early touch must leave the fries on exactly this
        // spot.
        var inBasket = fried.Transform.Position;
        Carry(L.FriedFries, L.FryerZone);
        Assert.Equal(inBasket, fried.Transform.Position);
        Assert.Equal(1, Played("oil_bubble"));
        // Find returns active objects, so null means that the box is not offered yet.
        Assert.Null(Engine.Find(L.BoxZone));

        // Three seconds have already passed, so a full frying time more is certain to reach the
        // end.
        Host.AdvanceSeconds(FriesFryingSceneBuilder.FryingSeconds);
        var box = fried.GetComponent<BoxCollider>()!;
        Assert.True(box.Enabled);
        Assert.Equal(new Vector3(4.07f, 1.77f, 1f), box.Size);
        Assert.NotNull(Engine.Find(L.BoxZone));

        // Carried back over the fryer, the done fries stay fries: the fryer zone is dead.
        Carry(L.FriedFries, L.FryerZone);
        Assert.True(fried.GetComponent<BoxCollider>()!.Enabled);
        // The voice line belongs to the end of frying; carrying the fries about must not play it
        // again.
        Assert.Equal(1, Played("Vo_Fries_In_Trey"));
    }

    [Fact]
    public void The_basket_lifts_with_the_fried_fries_and_settles_back_when_they_are_let_go()
    {
        Carry(L.RawFries, L.FryerZone);
        Host.AdvanceSeconds(FriesFryingSceneBuilder.FryingSeconds + 0.5f);
        var basket = Get("Fryer_Basket");
        var home = basket.Transform.Position;
        var fried = Get(L.FriedFries);
        Host.Pointer.PressAt(Engine, ScriptedPointer.CentreOf(Engine, fried));
        Host.Pointer.DragTo(Engine, home + new Vector3(0f, 1.5f, 0f), 12);
        // The finger is still down here, so the basket is measured while it is being lifted.
        Host.StepFrames(14);
        Assert.True(basket.Transform.Position.Y > home.Y + 1f, "the basket stayed in the fryer");

        Host.Pointer.Release();
        Host.AdvanceSeconds(1f);
        // A distance rather than equality, as the basket glides home and may stop a hair away.
        Assert.True(Vector3.Distance(home, basket.Transform.Position) < 0.01f);
    }

    [Fact]
    public void The_fried_fries_in_the_box_bring_the_next_button()
    {
        Carry(L.RawFries, L.FryerZone);
        Host.AdvanceSeconds(FriesFryingSceneBuilder.FryingSeconds + 0.5f);
        Carry(L.FriedFries, L.BoxZone);
        Host.AdvanceSeconds(2.5f);

        Assert.True(Get("Fries_In_Box").ActiveSelf);
        // The carried fries are shrunk to nothing but stay active, so they can still be found;
        // Fries_In_Box shows them from here on.
        Assert.Equal(Vector3.Zero, Engine.Find(L.FriedFries)!.Transform.LocalScale);
        Assert.False(Engine.Find(L.BoxZone)!.GetComponent<BoxCollider>()!.Enabled);
        Assert.Equal(-30f, Fries_Making_2_Main._inst!.Next_Btn!.RectTransform!.AnchoredPosition.X, 1);
    }
}
