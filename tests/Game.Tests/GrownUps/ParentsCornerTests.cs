/*
 * Drives the parents' corner as a grown-up would: menu button, fold-out button, gate, then the
 * corner's pages. Every test starts on the main menu with a data folder of its own, and OpenCorner
 * takes the way in. Settings are made by tapping and then read from the engine, the saved
 * preferences or the labels on screen. The restart test ends its run and starts another on the
 * same folder, so _run is replaced halfway and Engine has to be read through it each time. Dispose
 * ends the run before it deletes the folder.
 */
using PipKitchen.Engine;
using PipKitchen.Engine.Audio;
using PipKitchen.Game.Components;
using PipKitchen.Game.Core;
using PipKitchen.Game.GrownUps;
using PipKitchen.Game.GrownUps.Corner;
using PipKitchen.Game.Tests.Core;
using PipKitchen.Game.Texts;
using C = PipKitchen.Game.GrownUps.Corner.CornerLayout;
using M = PipKitchen.Game.Scenes.Shell.MainMenuLayout;
using P = PipKitchen.Game.Scenes.Promo.PromoLayout;

namespace PipKitchen.Game.Tests.GrownUps;

/// <summary>The parents' corner on the built main menu, reached through the fold-out and the gate with the pointer.</summary>
public sealed class ParentsCornerTests : IDisposable
{
    /// <summary>
    /// The random part of the name keeps tests from reading each other's saved settings.
    /// </summary>
    private readonly string _data = Path.Combine(Path.GetTempPath(), "pipkitchen-corner-" + Guid.NewGuid().ToString("N"));
    private CornerRun _run;

    public ParentsCornerTests()
    {
        // The folder has to exist before the run that stores its data there.
        Directory.CreateDirectory(_data);
        _run = new CornerRun(_data);
        _run.Open(SceneNames.MainMenu);
        _run.CloseRatePopUp();
    }

    private GameEngine Engine => _run.Engine;

    /// <summary>
    /// Expects the main menu with its buttons folded in and no pop-up in the way. It leaves the
    /// corner open on its first page.
    /// </summary>
    private void OpenCorner()
    {
        _run.Tap(M.MenuButton);
        _run.Tap(C.FoldOutButton);
        GrownUp.Pass(_run.Host);
        _run.Host.StepFrames(2);
        Assert.True(ParentsCorner.Of(Engine)!.IsOpen);
    }

    [Fact]
    public void The_corner_opens_only_for_a_grown_up_who_answers_the_gate()
    {
        _run.Tap(M.MenuButton);
        _run.Tap(C.FoldOutButton);
        Assert.True(GrownUp.Gate(Engine).IsOpen);
        Assert.False(ParentsCorner.Of(Engine)!.IsOpen, "open before the gate was answered");
        // Answers have three digits, so four can never be right.
        GrownUp.Type(_run.Host, "9999");
        // Lets the wrong-answer picture go away, so that the next tap reaches the fold-out button.
        _run.Host.StepFrames(120);
        Assert.False(ParentsCorner.Of(Engine)!.IsOpen, "open after a wrong answer");

        _run.Tap(C.FoldOutButton);
        GrownUp.Pass(_run.Host);
        _run.Host.StepFrames(2);
        Assert.True(ParentsCorner.Of(Engine)!.IsOpen);
        // The version sits small at the bottom, and the corner's close button leaves the menu as it was.
        Assert.NotNull(Engine.Find(C.Version));
        _run.Tap(C.Close);
        Assert.False(ParentsCorner.Of(Engine)!.IsOpen);
    }

    [Fact]
    public void Every_setting_made_in_the_corner_survives_a_restart()
    {
        OpenCorner();
        // A press takes off 10 points from a start of 100, so seven leave 30 %.
        for (var i = 0; i < 7; i++) _run.Tap(C.VolumeDown(AudioKind.Music));   // 30 %
        for (var i = 0; i < 4; i++) _run.Tap(C.VolumeDown(AudioKind.Effect));  // 60 %
        for (var i = 0; i < 10; i++) _run.Tap(C.VolumeDown(AudioKind.Voice));  // 0 %, and one more press stays at 0
        _run.Tap(C.VolumeDown(AudioKind.Voice));
        _run.Tap(C.VolumeUp(AudioKind.Voice));                                  // 10 %
        // A page's controls can be tapped only while its tab is shown, so each group of settings
        // begins with its tab.
        _run.Tap(C.Tab(C.Page.Seeing));
        _run.Tap(C.CaptionsLarge);
        _run.Tap(C.MotionReduced);
        _run.Tap(C.Tab(C.Page.Input));
        _run.Tap(C.InputMode(3));
        _run.Tap(C.ScanSlower);
        _run.Tap(C.ScanSlower);                                                 // 2 s + 2 × 0.5 s
        _run.Tap(C.Tab(C.Page.PlayTime));
        _run.Tap(C.Minutes(20));
        Assert.True(Engine.CalmMotion, "reduced motion applies at once");
        // The new input mode waits until the corner closes. Since one-switch play takes every
        // click, applying it now would keep the pointer from finishing the remaining taps.
        Assert.Equal(FocusMode.Pointer, Engine.Focus.Mode);
        _run.Tap(C.Close);
        // Two presses on slower made the scan 2 + 2 × 0.5 = 3 seconds.
        Assert.Equal((FocusMode.Switch, 3f), (Engine.Focus.Mode, Engine.Focus.ScanSeconds));

        // The first run has to end before the second opens the same folder, as in a real restart.
        _run.Dispose();
        _run = new CornerRun(_data);
        _run.Open(SceneNames.MainMenu);
        var prefs = Engine.Prefs;
        // Compared to three decimals, because repeated steps of 0.1 are not exact in floats.
        Assert.Equal(0.3f, Engine.Audio.KindVolume(AudioKind.Music), 3);
        Assert.Equal(0.6f, Engine.Audio.KindVolume(AudioKind.Effect), 3);
        Assert.Equal(0.1f, Engine.Audio.KindVolume(AudioKind.Voice), 3);
        Assert.True(CornerSettings.LargeCaptions(prefs));
        Assert.True(Engine.CalmMotion);
        Assert.Equal(3, InputChoices.Mode(prefs));
        Assert.Equal(3f, InputChoices.ScanSeconds(prefs));
        Assert.Equal((FocusMode.Switch, 3f), (Engine.Focus.Mode, Engine.Focus.ScanSeconds));
        Assert.Equal(20, CornerSettings.PlayMinutes(prefs));
        // The corner shows what was saved (opened with the mouse again: one-switch play takes every click).
        InputSettings.SetMode(prefs, InputMode.Pointer);
        InputSettings.Apply(Engine);
        _run.CloseRatePopUp();
        OpenCorner();
        Assert.Equal("30%", Engine.Find(C.VolumeValue(AudioKind.Music))!.GetComponent<Text>()!.Content);
        _run.Tap(C.Tab(C.Page.PlayTime));
        // Checks 0 as well, since a choice that failed to load would leave the default marked.
        Assert.True(Engine.Find(C.Minutes(20))!.GetComponent<ChoiceButton>()!.Chosen);
        Assert.False(Engine.Find(C.Minutes(0))!.GetComponent<ChoiceButton>()!.Chosen);
    }

    [Fact]
    public void The_defaults_are_what_the_game_does_without_a_corner_and_damaged_keys_read_as_the_nearest_good_value()
    {
        var prefs = Engine.Prefs;
        // A fresh folder has no saved keys, so these are the values used when nothing is stored.
        foreach (var kind in new[] { AudioKind.Music, AudioKind.Effect, AudioKind.Voice }) Assert.Equal(1f, Engine.Audio.KindVolume(kind));
        Assert.False(Engine.CalmMotion);
        Assert.False(CornerSettings.LargeCaptions(prefs));
        Assert.Equal(0, CornerSettings.PlayMinutes(prefs));
        Assert.Equal(0, InputChoices.Mode(prefs));
        Assert.Equal(2f, InputChoices.ScanSeconds(prefs));

        // Writes past the corner's own buttons, which cannot produce such values. Volume 7 reads
        // as 1, NaN as 1, 15 minutes as 0, mode 9 as 0, and a scan of 0.1 seconds is raised to 1.
        prefs.SetFloat(CornerSettings.MusicVolumeKey, 7f);
        prefs.SetFloat(CornerSettings.VoiceVolumeKey, float.NaN);
        prefs.SetInt(CornerSettings.PlayMinutesKey, 15);
        prefs.SetInt(InputSettings.InputModeKey, 9);
        prefs.SetFloat(InputSettings.ScanSecondsKey, 0.1f);
        Assert.Equal(1f, CornerSettings.Volume(prefs, AudioKind.Music));
        Assert.Equal(1f, CornerSettings.Volume(prefs, AudioKind.Voice));
        Assert.Equal(0, CornerSettings.PlayMinutes(prefs));
        Assert.Equal(0, InputChoices.Mode(prefs));
        Assert.Equal(1f, InputChoices.ScanSeconds(prefs));
    }

    [Fact]
    public void Each_volume_in_the_corner_reaches_its_own_sounds_only()
    {
        var audio = _run.Host.Audio;
        // Read from a new component, so the test follows the tap's default volume if that changes.
        var TapVolume = new PipKitchen.Game.Components.TapFeedback().Volume;
        // A clip that the game does not know counts as an effect.
        AudioKind KindOf(string clip) => Engine.Clips.Get(clip)?.Kind ?? AudioKind.Effect;
        // The menu's tune, playing as the music holder plays it.
        var holder = Engine.CreateObject("Tune").AddComponent<AudioSource>();
        holder.Clip = Engine.Clips.Get("bg_tune_2");
        holder.Loop = true;
        holder.Play();
        // Takes the newest looping music, which is the tune just started, and not one the menu may
        // have begun earlier.
        var music = audio.History.Last(p => p.Loop && KindOf(p.Clip) == AudioKind.Music);
        // Kept as the base, so the checks below compare shares of it and do not depend on the
        // clip's own volume.
        var musicBefore = audio.VolumeOf(music.Voice)!.Value;
        OpenCorner();
        for (var i = 0; i < 5; i++) _run.Tap(C.VolumeDown(AudioKind.Music));
        // Five presses leave half. The playing voice itself must change, not just sounds started
        // later.
        Assert.Equal(musicBefore * 0.5f, audio.VolumeOf(music.Voice)!.Value, 3);
        // The corner's own taps are effects, still at full strength.
        var tap = audio.History.Last(p => KindOf(p.Clip) == AudioKind.Effect);
        // History keeps the volume a sound started with, so this is the latest tap, made after the
        // music was turned down.
        Assert.Equal(TapVolume, tap.Volume, 3);

        for (var i = 0; i < 8; i++) _run.Tap(C.VolumeDown(AudioKind.Effect));
        tap = audio.History.Last(p => KindOf(p.Clip) == AudioKind.Effect);
        // Eight presses leave 1 - 8 × 0.1 = 0.2, and the tap heard on the last press already has
        // that volume.
        Assert.Equal(TapVolume * 0.2f, tap.Volume, 3);
        Assert.Equal(musicBefore * 0.5f, audio.VolumeOf(music.Voice)!.Value, 3);
        // A voice line still plays at full strength after both other kinds were lowered.
        Engine.Audio.PlayOneShot(GoodbyeScreen.VoiceLine);
        Assert.Equal((GoodbyeScreen.VoiceLine, 1f), (audio.History[^1].Clip, audio.History[^1].Volume));
    }

    [Fact]
    public void The_menus_sound_button_still_mutes_everything_whatever_the_volumes()
    {
        OpenCorner();
        _run.Tap(C.VolumeDown(AudioKind.Music));
        _run.Tap(C.Close);
        _run.Tap(M.SoundOnButton);
        Assert.Equal(0f, Engine.Audio.MasterVolume);
        // Muting sets the master volume and leaves the music's own 0.9 alone, so the parent's
        // choice is still there when sound comes back.
        Assert.Equal(0.9f, Engine.Audio.KindVolume(AudioKind.Music), 3);
    }

    [Fact]
    public void Picking_a_language_rebuilds_the_corner_in_it_at_once_and_the_menu_once_the_corner_closes()
    {
        OpenCorner();
        _run.Tap(C.Tab(C.Page.Language));
        _run.Tap(LanguagePicker.ItemPrefix + "de");
        // Gives the corner time to be built again; the object is fetched anew below for the same
        // reason.
        _run.Host.StepFrames(2);

        var corner = ParentsCorner.Of(Engine)!;
        Assert.True(corner.IsOpen, "the corner closed when a language was picked");
        Assert.Equal(C.Page.Language, corner.Shown);
        Assert.Equal("Sprache des Spiels", Shown(C.PageObject(C.Page.Language) + "/Heading_corner.language.heading"));
        // Every word on every page is the German one: nothing of the English corner is left behind.
        var table = GameTexts.Of(Engine).Table;
        // Column numbers of the two languages in the text table.
        var (en, de) = (table.IndexOf("en"), table.IndexOf("de"));
        // (The list names each language in its own words, English too.)
        var english = table.Keys.Where(k => k != GameTexts.NameKey && table.Find(k, en) != table.Find(k, de)).Select(k => table.Find(k, en)).ToHashSet();
        var shown = new List<Text>();
        // Inactive texts are included, so the pages behind the other tabs are checked without
        // opening them.
        corner.Panel!.GetComponentsInChildren(shown, includeInactive: true);
        // Guards the next check, which would pass on an empty list.
        Assert.True(shown.Count > 30, "only " + shown.Count + " texts in the corner");
        Assert.DoesNotContain(shown, t => english.Contains(t.Content));
        // German sets a no-break space before the percent sign.
        Assert.Contains(shown, t => t.Content == "100\u00a0%");
        _run.Tap(C.Tab(C.Page.Sound));
        Assert.Equal("Ton", Shown(C.Tab(C.Page.Sound) + "_Label"));
        _run.Tap(C.Tab(C.Page.Input));
        _run.Tap(C.ScanSlower);
        // One step up from 2 seconds, written with the German decimal comma.
        Assert.Equal("2,5 s", Shown(C.ScanValue));

        _run.Tap(C.Close);
        // The menu is rebuilt only after the corner has closed, so a few frames pass before its
        // label is read.
        _run.Host.StepFrames(3);
        Assert.False(ParentsCorner.Of(Engine)!.IsOpen);
        Assert.Equal("Spielen", Shown(M.PlayButton + "_Label"));
    }

    /// <summary>
    /// Needs an active object with a Text on it, so the page holding it has to be open.
    /// </summary>
    private string Shown(string name) => Engine.Find(name)!.GetComponent<Text>()!.Content;

    public void Dispose()
    {
        _run.Dispose();
        // A folder that cannot be deleted because of an IOException is left behind rather than
        // failing the test.
        try { Directory.Delete(_data, true); } catch (IOException) { }
    }

    /// <summary>A game run on a data folder of its own that outlives it, as a restart of the program would.</summary>
    private sealed class CornerRun : GameRun
    {
        public CornerRun(string data) : base(data) { }

        /// <summary>
        /// The pop-up need not be there at every start; without it this does nothing.
        /// </summary>
        public void CloseRatePopUp()
        {
            if (Engine.Find(P.RatePopUp) is not null) Tap(P.RateClose);
        }
    }
}
