/*
 * Plays the burger eating scene through the simulated host and checks what surrounds the bites:
 * toys that can be carried to a bin, toys that stop taking touches once eating starts, and the
 * hint hand. The tests set `_G_Eat` to 1 before opening the scene, so the state is in place while
 * the scene is built. After that they drive the pointer and step frames, because toys and hand
 * react during later frames and not inside the pointer call.
 */
using PipKitchen.Engine;
using PipKitchen.Game.Core;
using PipKitchen.Game.Scenes.Burger;
using PipKitchen.Game.Stations.Burger;
using PipKitchen.Game.Tests.Core;

namespace PipKitchen.Game.Tests.Burger;

/// <summary>The toys around the burger in the eating scene as the catalogue builds it.</summary>
public sealed class EatingToysTests : GameRun
{
    private (GameObject Toys, GameObject Bin) OpenTable()
    {
        GameManager.Instance._G_Eat = 1;
        Open(SceneNames.BurgerEating);
        return (Engine.Find("TempParent")!, Engine.Find("Dust_Bin")!);
    }

    [Fact]
    public void A_toy_carried_to_the_bin_is_thrown_away_with_its_sound_and_one_dropped_elsewhere_comes_back()
    {
        var (toys, bin) = OpenTable();
        Assert.Equal(3, toys.Transform.ChildCount);
        var duck = Engine.Find("Toy_Duck")!;
        var start = duck.Transform.Position;

        Host.Pointer.PressObject(Engine, duck);
        // The drop point lies 1.5 left of and 1.5 above the start, away from the bin, so the
        // release has to send the duck home within 14 frames.
        Host.Pointer.DragTo(Engine, start + new System.Numerics.Vector3(-1.5f, 1.5f, 0f), 10);
        Host.Pointer.Release();
        Host.StepFrames(14);
        Assert.True(duck.IsAlive());
        Assert.Equal(start, duck.Transform.Position);

        // Counting the sounds before the second drag lets the later `Skip(played)` ignore earlier
        // ones, so a "bin" clip from before cannot satisfy the check.
        var played = Host.Audio.History.Count;
        Host.Pointer.PressObject(Engine, duck);
        Host.Pointer.DragTo(Engine, bin.Transform.Position, 12);
        // The finger is still down here: the duck has to vanish while held over the bin, since the
        // release comes after the asserts.
        Host.StepFrames(14);
        Assert.False(duck.IsAlive());
        Assert.Contains(Host.Audio.History.Skip(played), p => p.Clip == "bin");
        Host.Pointer.Release();
        Host.StepFrames(2);
    }

    [Fact]
    public void The_first_bite_puts_the_toys_to_rest()
    {
        OpenTable();
        var flag = Engine.Find("Toy_Flag")!;
        Host.Pointer.TapObject(Engine, Engine.Find("Eat_Area") ?? Engine.FindObjectOfType<Eating_Scripts_Burger>()!.GameObject);
        Host.StepFrames(3);
        Assert.False(flag.GetComponent<BoxCollider>()!.Enabled);
    }
}

/// <summary>The eating table's "tap to eat" hand asks only while there is burger left.</summary>
public sealed class EatHintTests : GameRun
{
    [Fact]
    public void The_eat_hand_goes_with_the_last_bite_and_comes_back_with_a_whole_burger()
    {
        GameManager.Instance._G_Eat = 1;
        Open(SceneNames.BurgerEating);
        var hand = Engine.Find("Eat_Indi")!;
        var area = Engine.Find(BurgerLayout.EatArea)!;
        Assert.True(hand.ActiveInHierarchy);
        // The hand is checked before each bite, so it must survive all but the last one and be
        // gone three frames after that.
        for (var bite = 1; bite <= Eating_Scripts_Burger.BitesToFinish; bite++)
        {
            Assert.True(hand.ActiveInHierarchy, "the hand went before bite " + bite);
            Tap(area.Name);
            Host.StepFrames(3);
        }
        Assert.False(hand.ActiveInHierarchy);

        Host.AdvanceSeconds(1.5f);
        Tap(BurgerLayout.EatAgain);
        Host.AdvanceSeconds(0.5f);
        Assert.True(hand.ActiveInHierarchy);
    }
}
