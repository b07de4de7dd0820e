/*
 * Checks that objects meant to outlive a scene change exist once, however often the scene that
 * creates them is loaded. KeptAlive counts live root objects in the engine's kept scene, while the
 * audio count shows whether a duplicate is sounding as well. Tests revisit scenes through Open and
 * then compare counts, static instances or shared values.
 */
using PipKitchen.Engine;
using PipKitchen.Engine.Audio;
using PipKitchen.Game.Core;
using PipKitchen.Game.Scenes.Shell;

namespace PipKitchen.Game.Tests.Core;

public sealed class KeptObjectsTests : GameRun
{
    /// <summary>
    /// The scene comparison matters: a copy that stayed in its own scene has the same name but must
    /// not be counted.
    /// </summary>
    private int KeptAlive(string name) => Engine.Roots.Count(o => o.IsAlive() && o.Name == name && o.Scene == Engine.Scenes.KeptScene);

    [Fact]
    public void TwoSplashVisitsKeepOneMusicHolderPlayingOneTune()
    {
        Open(SceneNames.Splash);
        Open(SceneNames.MainMenu);
        Open(SceneNames.Splash);
        Host.StepFrames(2);
        Assert.Equal(1, KeptAlive(SplashSceneBuilder.MusicHolder));
        Assert.Equal(1, Host.Audio.CountOf("bg_tune"));
        Assert.True(BgSoundController.Instance!.MainBgSound!.IsPlaying);
    }

    [Theory]
    [InlineData(typeof(Dont_destroy))]
    [InlineData(typeof(Dont_Destroy_Script))]
    [InlineData(typeof(BgSoundScript))]
    public void AKeptMarkerIsKeptOnceHoweverOftenItsSceneIsVisited(Type marker)
    {
        // The builder runs on each visit, so three visits create three Furniture objects, of which
        // one may stay. The looping clip would reveal a surviving duplicate as a second sound.
        Engine.Scenes.Register("Furnished", 90, e =>
        {
            var obj = e.CreateObject("Furniture");
            obj.AddComponent(marker);
            var music = obj.AddComponent<AudioSource>();
            music.Clip = e.Clips.Get("bg_tune_2");
            music.Loop = true;
            music.PlayOnAwake = true;
        });
        for (var visit = 0; visit < 3; visit++)
        {
            Open("Furnished");
            Open(SceneNames.Kitchen);
        }
        Assert.Equal(1, KeptAlive("Furniture"));
        Assert.Equal(1, Host.Audio.CountOf("bg_tune_2"));
    }

    [Fact]
    public void TheCompletionEffectsAreKeptOnceAndALaterCopyStaysInItsScene()
    {
        Open(SceneNames.Splash);
        var first = SoundManager.Instance!;
        Open(SceneNames.MainMenu);
        Open(SceneNames.Splash);
        // The same reference shows that the second splash visit did not replace the instance; the
        // count then shows that no second copy was kept beside it.
        Assert.Same(first, SoundManager.Instance);
        Assert.Equal(1, KeptAlive(SplashSceneBuilder.CompletionEffects));
        Assert.NotNull(first._TaskCompletePart);
        Assert.NotNull(first._LevelCompletePart);
    }

    [Fact]
    public void LoadingScenesLeavesTheRunsRecordAndSharedFieldsAsTheyWere()
    {
        // All three values differ from their fresh state, so a scene load that reset any of them
        // would show.
        GameManager.Instance._G_Bread = 2;
        level_selection.temp_level_value = 4;
        PipKitchen.Game.Core.LoadingHandeler_ZUN.sceneName = SceneNames.LevelPath;
        Open(SceneNames.Splash);
        Open(SceneNames.Kitchen);
        Assert.Equal(2, GameManager.Instance._G_Bread);
        Assert.Equal(4, level_selection.temp_level_value);
        Assert.Equal(SceneNames.LevelPath, PipKitchen.Game.Core.LoadingHandeler_ZUN.sceneName);
    }
}
