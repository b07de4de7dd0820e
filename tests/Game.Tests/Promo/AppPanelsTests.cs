/*
 * Drives the main menu as a player would: each test opens a scene, taps objects by name or presses
 * the back key, then checks which objects can be found, what was written to Engine.Prefs and what
 * reached the fake platform. Prefs and the fake's records last through scene changes within a
 * test, so visits and taps build on the ones before them. A test starts without consent, so
 * Consented must run before Open when the consent panel is not the subject. Links and the rating
 * go through the grown-up gate, which GrownUp.Pass answers and G.Close refuses.
 */
using PipKitchen.Engine;
using PipKitchen.Game.Ads;
using PipKitchen.Game.Core;
using PipKitchen.Game.Promo;
using PipKitchen.Game.Tests.Core;
using PipKitchen.Game.Tests.Fakes;
using PipKitchen.Game.Tests.GrownUps;
using G = PipKitchen.Game.GrownUps.GrownUpGateLayout;
using L = PipKitchen.Game.Scenes.Promo.PromoLayout;
using M = PipKitchen.Game.Scenes.Shell.MainMenuLayout;

namespace PipKitchen.Game.Tests.Promo;

/// <summary>The main menu's app panels: rating, consent, the back key, exit and sharing.</summary>
public sealed class AppPanelsTests : GameRun
{
    private readonly FakePlatform _platform = new();

    /// <summary>
    /// Deleting both keys makes every test start unconsented, whatever the base class stored. The
    /// fake platform and the settings go into the services here, before a test opens a scene, and
    /// the with expression replaces Links and Share while the other settings keep their values.
    /// </summary>
    public AppPanelsTests()
    {
        Engine.Prefs.DeleteKey(saved_keys.PrivacyPolicy);
        Engine.Prefs.DeleteKey(saved_keys.privacy);
        var services = GameServices.Of(Engine)!;
        services.Platform = _platform.Bundle();
        services.Settings = services.Settings with
        {
            Links = new() { StorePrefix = "https://127.0.0.1/store?id=", PrivacyPolicy = "https://127.0.0.1/privacy", DeveloperPage = "https://127.0.0.1/dev" },
            Share = new() { Text = "Look what I cooked!" },
        };
    }

    /// <summary>
    /// Writes the same two keys that a grown-up's accept records, so a menu opened afterwards comes
    /// up without its consent panel.
    /// </summary>
    private void Consented()
    {
        Engine.Prefs.SetInt(saved_keys.PrivacyPolicy, 1);
        Engine.Prefs.SetInt(saved_keys.privacy, 1);
    }

    private bool Shows(string name) => Engine.Find(name) is not null;

    private void Back()
    {
        Host.Pointer.PressBack();
        Host.StepFrames(2);
    }

    [Fact]
    public void The_rate_pop_up_comes_every_third_visit_until_the_player_rates()
    {
        Consented();
        var shownOn = new List<int>();
        // Visit 3 is dismissed and visit 6 is rated. Visit 9 would be the next one due, so running
        // to nine shows that a rating ends the series while a dismissal does not.
        for (var visit = 1; visit <= 9; visit++)
        {
            Open(SceneNames.MainMenu);
            if (!Shows(L.RatePopUp)) continue;
            shownOn.Add(visit);
            if (visit == 6) { Tap(L.RateButton); GrownUp.Pass(Host); }
            else Tap(L.RateClose);
            Assert.False(Shows(L.RatePopUp));
        }

        Assert.Equal([3, 6], shownOn);
        Assert.Equal(1, Engine.Prefs.GetInt(saved_keys.AppRate));
        // The address is StorePrefix followed by this app's id. One entry in all shows that
        // closing the pop-up on visit 3 opened nothing.
        Assert.Equal(["https://127.0.0.1/store?id=org.pipkitchen.game"], _platform.Links.Opened);
    }

    [Fact]
    public void The_menu_waits_behind_the_consent_panel_until_a_grown_up_accepts()
    {
        Open(SceneNames.MainMenu);
        Assert.True(Shows(L.ConsentPanel));
        Assert.False(Shows(M.PlayButton));
        Assert.True(Shows(M.SoundOnButton));
        Tap(L.ConsentPolicy);
        GrownUp.Pass(Host);
        Assert.Equal(["https://127.0.0.1/privacy"], _platform.Links.Opened);

        // A child's tap on accept only brings up the gate; closed, it leaves the menu waiting and records nothing.
        Tap(L.ConsentAccept);
        Assert.True(GrownUp.Gate(Engine).IsOpen);
        Tap(G.Close);
        Assert.True(Shows(L.ConsentPanel));
        Assert.False(Shows(M.PlayButton));
        // HasKey is asked instead of GetInt because even a stored 0 would count as a record here.
        Assert.False(Engine.Prefs.HasKey(saved_keys.PrivacyPolicy));
        Assert.False(Engine.Prefs.HasKey(saved_keys.privacy));

        Tap(L.ConsentAccept);
        GrownUp.Pass(Host);
        Assert.False(Shows(L.ConsentPanel));
        Assert.True(Shows(M.PlayButton));
        Assert.Equal(1, Engine.Prefs.GetInt(saved_keys.PrivacyPolicy));
        Assert.Equal(1, Engine.Prefs.GetInt(saved_keys.privacy));

        // Opening the scene again shows that the stored keys, not the state of the first scene,
        // keep the panel away.
        Open(SceneNames.MainMenu);
        Assert.False(Shows(L.ConsentPanel));
        Assert.True(Shows(M.PlayButton));
        Assert.True(Shows(L.ExitHolder));
        Assert.True(Shows(L.RateHolder));
    }

    [Fact]
    public void Rating_is_recorded_only_when_a_grown_up_passed_and_the_browser_started()
    {
        Consented();
        // Presetting the counter makes the pop-up due on this single Open, without three visits
        // first.
        Engine.Prefs.SetInt(saved_keys.ratePopupCount, 3);
        Open(SceneNames.MainMenu);

        Tap(L.RateButton);
        Tap(G.Close);
        _platform.Links.Starts = false;
        Tap(L.RateButton);
        GrownUp.Pass(Host);
        // The fake records an address even when Starts is false. The first tap was closed at the
        // gate and added nothing; the second passed the gate and failed to start, which gives
        // exactly one entry and still no rating.
        Assert.Single(_platform.Links.Opened);
        Assert.False(Engine.Prefs.HasKey(saved_keys.AppRate));
        Assert.False(Engine.Prefs.HasKey(saved_keys.rateus));
        Assert.True(Shows(L.RatePopUp));

        // The pop-up stayed open after the failure, so the same button can be tried again. Success
        // writes both keys and closes it.
        _platform.Links.Starts = true;
        Tap(L.RateButton);
        GrownUp.Pass(Host);
        Assert.Equal(1, Engine.Prefs.GetInt(saved_keys.AppRate));
        Assert.Equal(1, Engine.Prefs.GetInt(saved_keys.rateus));
        Assert.False(Shows(L.RatePopUp));
    }

    [Fact]
    public void The_back_key_does_one_visible_thing_a_press()
    {
        Open(SceneNames.MainMenu);
        Back();
        Assert.True(Shows(L.ConsentPanel));
        Assert.False(Shows(L.RatePopUp));

        Tap(L.ConsentAccept);
        GrownUp.Pass(Host);
        // With consent given but no rating yet, one press opens the rating pop-up and the next
        // closes it.
        Back();
        Assert.True(Shows(L.RatePopUp));
        Back();
        Assert.False(Shows(L.RatePopUp));

        // Rating from the panel makes the back key offer the way out from then on.
        Back();
        Tap(L.RateButton);
        // Over the gate the back key closes the gate and nothing beneath it.
        Back();
        Assert.False(GrownUp.Gate(Engine).IsOpen);
        Assert.True(Shows(L.RatePopUp));
        Tap(L.RateButton);
        GrownUp.Pass(Host);
        Assert.Equal(1, Engine.Prefs.GetInt(saved_keys.rateus));
        Back();
        Assert.True(Shows(L.ExitPopUp));
        Assert.False(Shows(L.RatePopUp));
        Tap(L.ExitNo);
        Assert.False(Shows(L.ExitPopUp));
        Assert.True(Shows(M.PlayButton));
        Assert.False(Engine.QuitRequested);
        Back();
        Assert.True(Shows(L.ExitPopUp));
        Tap(L.ExitYes);
        Assert.True(Engine.QuitRequested); // the window closes on it
    }

    [Fact]
    public void Exit_no_before_consent_closes_the_pop_up_and_keeps_the_buttons_hidden()
    {
        // The scene builder fills both variables when Open runs it, so they are null until then. A
        // bare scene lets the panel's own rules be read from ActiveSelf without the rest of the
        // menu.
        Exit_Panel? exit = null;
        GameObject? buttons = null;
        Engine.Scenes.Register("Exit_Test", 950, engine =>
        {
            var canvas = engine.CreateUIObject("Canvas");
            canvas.AddComponent<Canvas>();
            exit = canvas.AddComponent<Exit_Panel>();
            exit.Exit_Panel_Pop_Up = engine.CreateUIObject("Pop_Up", canvas.Transform);
            exit.Exit_Panel_Pop_Up.SetActive(false);
            buttons = exit.All_Btn = engine.CreateUIObject("Buttons", canvas.Transform);
            exit.All_Panel = engine.CreateUIObject("Corner", canvas.Transform);
        });
        Open("Exit_Test");

        Back();
        Assert.True(exit!.Exit_Panel_Pop_Up!.ActiveSelf);
        // Opening the pop-up hides the buttons. No must not bring them back before consent is
        // stored, or closing the pop-up would uncover the menu that the consent panel holds back.
        Assert.False(buttons!.ActiveSelf);
        exit.Exit_Panel_No_Btn();
        Assert.False(exit.Exit_Panel_Pop_Up.ActiveSelf);
        Assert.False(buttons.ActiveSelf);

        // This one key is enough for No to restore the buttons; the second consent key stays
        // unset.
        Engine.Prefs.SetInt(saved_keys.PrivacyPolicy, 1);
        Back();
        exit.Exit_Panel_No_Btn();
        Assert.True(buttons.ActiveSelf);
        Assert.True(exit.All_Panel!.ActiveSelf);
    }

    /// <summary>
    /// No part is padded with zeros: month 8 and second 5 stay one digit, giving 2024817_9305, and
    /// midnight becomes 000, one zero each for hour, minute and second.
    /// </summary>
    [Theory]
    [InlineData(2024, 8, 17, 9, 30, 5, "2024817_9305")]
    [InlineData(2025, 12, 31, 23, 59, 59, "20251231_235959")]
    [InlineData(2026, 1, 2, 0, 0, 0, "202612_000")]
    public void Screenshot_names_are_the_date_and_time_in_plain_numbers(int y, int mo, int d, int h, int mi, int s, string expected)
        => Assert.Equal(expected, GeneralScript.FileNameByDate(new DateTime(y, mo, d, h, mi, s)));

    [Fact]
    public void The_share_button_saves_the_screen_in_the_vantor_folder_and_shares_it_with_the_text()
    {
        Consented();
        Open(SceneNames.MainMenu);
        Tap(M.MenuButton);
        Tap(M.ShareButton);
        Host.StepFrames(3);

        var (text, file) = Assert.Single(_platform.Share.Shared);
        Assert.Equal("Look what I cooked!", text);
        // The name comes from the clock at the moment of the tap, so the test can check its shape
        // but not its digits.
        Assert.Matches("^Vantor/TempImages[0-9]+_[0-9]+\\.png$", file);
        // Reading the file back shows that the shared path really holds the captured picture and
        // is not just a name.
        Assert.Equal(FakeScreenCapture.OnePixelPng, Engine.Files.TryReadAllBytes(file));
    }

    [Fact]
    public void The_more_games_button_opens_the_page_with_the_house_apps()
    {
        Consented();
        Open(SceneNames.MainMenu);
        Assert.False(Shows(L.MoreAppsPage));
        Tap(M.MenuButton);
        Tap(M.MoreGamesButton);
        Host.StepFrames(2);

        Assert.True(Shows(L.MoreAppsPage));
        // The list must hold as many items as HouseApps, so adding an app there needs no change
        // here. Item_0 below does depend on the cupcakes app staying first.
        Assert.Equal(PipKitchen.Game.Scenes.Promo.MoreAppsPageKit.HouseApps.Length, Engine.FindObjectOfType<Orvel.MoreAppsPage.MoreAppsScrollController>()!.ItemCount);
        Tap("Item_0");
        GrownUp.Pass(Host);
        Assert.Equal("https://127.0.0.1/store?id=org.pipkitchen.cupcakes", _platform.Links.Opened[^1]);
        Tap(L.MoreAppsClose);
        Assert.False(Shows(L.MoreAppsPage));
    }
}
