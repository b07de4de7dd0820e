/*
 * Checks the sound manager and its helper through the fake audio's history, which lists each
 * started sound with its clip and voice. Tests that count sounds clear the history once the scene
 * is open, so sounds from opening it do not count. The last tests look at the manager's particle
 * effects and at the set of celebrations.
 */
using PipKitchen.Engine;
using PipKitchen.Engine.Audio;
using PipKitchen.Game.Core;
using PipKitchen.Game.Scenes.Shell;

namespace PipKitchen.Game.Tests.Core;

public sealed class SoundManagerTests : GameRun
{
    /// <summary>
    /// Looked up on each use because each scene wakes its own manager; a stored one would go stale
    /// after the next Open.
    /// </summary>
    private SoundManager_Own_KV Manager => SoundManager_Own_KV.Instance!;

    [Fact]
    public void TwoCheersInOneFrameLeaveOnlyTheSecondAudible()
    {
        Open(SceneNames.MainMenu);
        Host.Audio.Clear();
        Manager.Celebration_s();
        Manager.Celebration_s();
        var played = Host.Audio.History;
        Assert.Equal(2, played.Count);
        // The first voice must already be silent, so a second cheer cuts off the first instead of
        // playing over it.
        Assert.False(Host.Audio.IsPlaying(played[0].Voice));
        Assert.True(Host.Audio.IsPlaying(played[1].Voice));
        Assert.StartsWith("cheer_", played[1].Clip, StringComparison.Ordinal);
    }

    [Fact]
    public void NumberedReactionsPlayTheirEntryAndAMissingEntryIsReportedNotThrown()
    {
        Open(SceneNames.MainMenu);
        Host.Audio.Clear();
        // The numbers count from zero: 6 plays cheer_7 and 3 plays task_4.
        Manager.Celebration_New_S(6);
        Manager.Task_Cmp_S_N(3);
        Assert.Equal(["cheer_7", "task_4"], Host.Audio.History.Select(p => p.Clip));
        // There is no entry 7, so the call logs one error and the history stays at two sounds.
        Manager.Celebration_New_S(7);
        Assert.Equal(1, Engine.Log.ErrorCount);
        Assert.Equal(2, Host.Audio.History.Count);
    }

    [Fact]
    public void PlaySoundLeavesAPlayingSoundAloneWhilePlaySoundOnceOverlapsIt()
    {
        Open(SceneNames.MainMenu);
        // PlaySound finds its sound by name, so the object's name and the string passed below must
        // agree.
        var obj = Engine.CreateObject("WelDonMy");
        var source = obj.AddComponent<AudioSource>();
        source.Clip = Engine.Clips.Get("applause");
        var helper = obj.AddComponent<SoundHalper>();
        Host.Step();
        Host.Audio.Clear();

        helper.PlaySound("WelDonMy");
        helper.PlaySound("WelDonMy");
        Assert.Single(Host.Audio.History);

        helper.PlaySoundOnce("WelDonMy");
        Assert.Equal(2, Host.Audio.History.Count);
        Assert.All(Host.Audio.History, p => Assert.True(Host.Audio.IsPlaying(p.Voice)));

        helper.PlaySound("No_Such_Sound");
        Assert.True(Engine.Log.Contains("Sound Not Found: No_Such_Sound"));
    }

    [Fact]
    public void EachSceneWakesItsOwnManagerAndASceneWithoutOneLeavesTheDestroyedOne()
    {
        Open(SceneNames.MainMenu);
        var menuManager = Manager;
        Open(SceneNames.Kitchen);
        Assert.NotSame(menuManager, SoundManager_Own_KV.Instance);
        Assert.True(SoundManager_Own_KV.HasLive);

        Engine.Scenes.Register("Quiet", 90, e => e.CreateObject("Nothing"));
        Open("Quiet");
        // The static reference still points to the destroyed manager, so a null check cannot tell
        // whether one is alive; HasLive can.
        Assert.NotNull(SoundManager_Own_KV.Instance);
        Assert.False(SoundManager_Own_KV.HasLive);
    }

    [Fact]
    public void TheTapBurstShowsWhereTheChildTapped()
    {
        Open(SceneNames.MainMenu);
        Host.Pointer.TapScreen(new System.Numerics.Vector2(1000, 200));
        Host.Step();
        Manager.P_Hit_Boom();
        var at = Manager.hit_boom!.Transform.Position;
        // The screen is 1280 by 720 with 100 pixels to a unit and its centre at zero: (1000 - 640)
        // / 100 = 3.6, and (360 - 200) / 100 = 1.6 because screen y runs downwards.
        Assert.Equal(3.6f, at.X, 2);
        Assert.Equal(1.6f, at.Y, 2);
        Assert.True(Manager.hit_boom.IsPlaying);
    }

    [Fact]
    public void EveryCelebrationIsItsOwnEffectAndConfettiComesInManyColours()
    {
        Assert.Equal(26, CelebrationKit.All.Distinct().Count());
        Assert.Equal(26, CelebrationKit.All.Select(p => p.Name).Distinct().Count());
        Open(SceneNames.MainMenu);
        Manager.New_P_Confetty();
        Host.StepFrames(10);
        var confetti = Manager.ConFetty_new_P!;
        var colours = new HashSet<Color>();
        // Alpha is set to 1 so that one colour at different stages of fading counts once.
        foreach (ref readonly var p in confetti.Live) colours.Add(confetti.ColorOf(p) with { A = 1f });
        Assert.True(colours.Count >= 4, "confetti showed " + colours.Count + " colours");
    }
}
