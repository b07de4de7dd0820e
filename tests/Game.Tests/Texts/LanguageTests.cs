/*
 * Follows the language choice from the system environment through the saved key to what the player
 * sees and hears. The tests cover the first and second start, a change while running, texts
 * missing from a table, the grown-ups' question and the language list. Lang replaces the real
 * environment, so results do not depend on the machine, and Shown reads the text of a named object
 * on screen.
 */
using PipKitchen.Engine;
using PipKitchen.Game.Core;
using PipKitchen.Game.GrownUps;
using PipKitchen.Game.Scenes.Shell;
using PipKitchen.Game.Tests.Core;
using PipKitchen.Game.Tests.GrownUps;
using PipKitchen.Game.Texts;

namespace PipKitchen.Game.Tests.Texts;

public sealed class LanguageTests
{
    /// <summary>
    /// Answers for LANG alone; every other variable reads as unset, including LC_ALL and
    /// LC_MESSAGES, which would take precedence.
    /// </summary>
    private static Func<string, string?> Lang(string value) => name => name == "LANG" ? value : null;

    /// <summary>
    /// A missing object, an object without a Text and a Text without content all end in the same
    /// exception, which names the object.
    /// </summary>
    private static string Shown(GameEngine engine, string name)
        => engine.Find(name)?.GetComponent<Text>()?.Content ?? throw new Xunit.Sdk.XunitException("no text " + name);

    [Fact]
    public void The_first_start_speaks_the_systems_language_and_saves_it_and_the_saved_choice_wins_on_the_next_start()
    {
        var data = Directory.CreateTempSubdirectory("pk-lang-").FullName;
        try
        {
            // This host is closed at the end of the block, before the second one opens the same
            // data folder, as with a real restart.
            using (var first = new HeadlessHost(dataDirectory: data, assetsDirectory: GameRun.AssetsDirectory))
            {
                GameBootstrap.Install(first.Engine, environment: Lang("fr_FR.UTF-8"));
                first.Engine.Prefs.SetInt(saved_keys.PrivacyPolicy, 1);
                first.Engine.Prefs.SetInt(saved_keys.privacy, 1);
                first.Load(SceneNames.MainMenu);
                first.StepFrames(2);
                Assert.Equal("Jouer", Shown(first.Engine, MainMenuLayout.PlayButton + "_Label"));
                Assert.Equal("fr", first.Engine.Prefs.GetString(GameTexts.SavedKey));
            }
            using var second = new HeadlessHost(dataDirectory: data, assetsDirectory: GameRun.AssetsDirectory);
            // The environment now says German, so only the saved choice can explain French below.
            GameBootstrap.Install(second.Engine, environment: Lang("de_DE.UTF-8"));
            Assert.Equal("fr", GameTexts.Of(second.Engine).Language);
        }
        finally
        {
            // Runs after a failed assert too, so state held by the process does not reach later
            // tests. The second host is declared inside the try block and is therefore already
            // disposed when its folder is deleted.
            ProcessWideState.ResetAll();
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void A_change_of_language_brings_the_voice_prompts_of_that_language_with_their_captions()
    {
        using var run = new GameRun(Lang("es_ES.UTF-8"));
        var texts = GameTexts.Of(run.Engine);
        // Fetching the Spanish clip first matters: the Italian caption below then proves that a
        // clip already handed out is replaced, not just that a new one is made correctly.
        Assert.Equal("¡Bienvenidos a la cocina de Pip!", run.Engine.Clips.Get("vo_welcome")!.Caption);

        Assert.True(texts.Use("it"));
        Assert.Equal("Benvenuti nella cucina di Pip!", run.Engine.Clips.Get("vo_welcome")!.Caption);
        Assert.Equal("it", run.Engine.Prefs.GetString(GameTexts.SavedKey));

        // An unknown code is refused with false and leaves the language as it was.
        Assert.False(texts.Use("xx"));
        Assert.Equal("it", texts.Language);
    }

    [Fact]
    public void A_text_missing_in_the_language_shows_the_English_and_is_logged_once_and_an_unknown_key_is_an_error_once()
    {
        var assets = Directory.CreateTempSubdirectory("pk-texts-").FullName;
        try
        {
            // The German cell of menu.play is empty, so that key must fall back to English, while
            // menu.orders has its own German text.
            File.WriteAllText(Path.Combine(assets, TextTable.FileName), "key\ten\tde\nmenu.play\tPlay\t\nmenu.orders\tOrders\tBestellen\n");
            using var host = new HeadlessHost(assetsDirectory: assets);
            var texts = GameTexts.Install(host.Engine, Lang("de_DE"));

            // The repeated keys test the "once" in the logging: two lookups of menu.play may leave
            // one line, and two of no.such one error. An unknown key comes back as its own name.
            Assert.Equal(["Play", "Play", "Bestellen", "no.such", "no.such"],
                new[] { "menu.play", "menu.play", "menu.orders", "no.such", "no.such" }.Select(texts.Get));
            Assert.Single(host.Engine.Log.Lines, l => l.Contains("menu.play has no de text", StringComparison.Ordinal));
            Assert.Equal(1, host.Engine.Log.ErrorCount);
        }
        finally
        {
            Directory.Delete(assets, recursive: true);
        }
    }

    [Theory]
    [InlineData("es_ES", "¿Cuánto es ")]
    [InlineData("fr_FR", "Combien font ")]
    [InlineData("de_DE", "Wie viel ist ")]
    [InlineData("pt_BR", "Quanto é ")]
    [InlineData("it_IT", "Quanto fa ")]
    public void The_gate_asks_in_the_language_in_use_and_a_grown_up_who_reads_it_gets_through(string locale, string opening)
    {
        using var run = new GameRun(Lang(locale + ".UTF-8"));
        run.Open(SceneNames.MainMenu);
        var passed = 0;
        // Three rounds show that the gate can be asked again after it was passed. Each pass must
        // run its callback, which brings the count to 3.
        for (var i = 0; i < 3; i++)
        {
            GrownUpGate.Ask(run.Engine, "test", () => passed++);
            run.Host.StepFrames(2);
            var question = GrownUp.Question(run.Engine);
            Assert.StartsWith(opening, question, StringComparison.Ordinal);
            // The numbers have to be spelled out, so a child who knows only digits cannot read the
            // sum.
            Assert.DoesNotContain(question, char.IsAsciiDigit);
            GrownUp.Pass(run.Host);
        }
        Assert.Equal(3, passed);
    }

    [Fact]
    public void The_language_list_names_each_language_in_its_own_words_and_a_tap_rebuilds_the_scene_in_it()
    {
        using var run = new GameRun();
        run.Open(SceneNames.MainMenu);
        // The list is added by hand to the root that holds the play button, so it is not part of
        // the scene's own layout.
        LanguagePicker.Add(run.Engine, run.Engine.Find(MainMenuLayout.PlayButton)!.Transform.Root, System.Numerics.Vector2.Zero);
        run.Host.StepFrames(2);
        Assert.Equal(["English", "Español", "Français", "Deutsch", "Português (Brasil)", "Italiano"],
            GameTexts.Of(run.Engine).Choices().Select(c => Shown(run.Engine, LanguagePicker.ItemPrefix + c.Code + "_Text")));

        run.Tap(LanguagePicker.ItemPrefix + "de");
        run.Host.StepFrames(3);

        Assert.Equal("de", run.Engine.Prefs.GetString(GameTexts.SavedKey));
        Assert.Equal(SceneNames.MainMenu, run.Engine.Scenes.ActiveSceneName);
        // The hand-added list is gone although the active scene has the same name, which shows
        // that the scene was built again and not just relabelled.
        Assert.Null(run.Engine.Find(LanguagePicker.ListName));
        Assert.Equal("Spielen", Shown(run.Engine, MainMenuLayout.PlayButton + "_Label"));
    }
}
