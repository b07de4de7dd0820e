using System.Text;
using System.Text.Json;
using PipKitchen.Desktop.CommandLine;
using PipKitchen.Desktop.Hosting;
using PipKitchen.Desktop.Rendering;
using PipKitchen.Desktop.Running;
using PipKitchen.Desktop.Tests.Art;
using PipKitchen.Desktop.Tests.Soak;
using PipKitchen.Engine;
using PipKitchen.Game.Core;
using PipKitchen.Game.GrownUps;
using PipKitchen.Game.GrownUps.Corner;
using PipKitchen.Game.Texts;
using SkiaSharp;

namespace PipKitchen.Desktop.Tests.Texts;

/// <summary>
/// The whole game played through in each language, as the program plays it with LANG set: no errors, the
/// report says the language and every caption it shows is that language's, and every text the child
/// could see on the way fits its plate with the game's own font at the design size.
/// </summary>
[Collection(WholeGameCollection.Name)]
public sealed class LanguageTourTests
{
    private static readonly TextTable Table = TextTable.Load(RepoPaths.Assets, out _);

    public static TheoryData<string, string> Locales => new()
    {
        { "en_US.UTF-8", "en" }, { "es_ES.UTF-8", "es" }, { "fr_FR.UTF-8", "fr" },
        { "de_DE.UTF-8", "de" }, { "pt_BR.UTF-8", "pt-BR" }, { "it_IT.UTF-8", "it" },
    };

    [Theory]
    [MemberData(nameof(Locales))]
    public void A_tour_in_each_language_shows_and_says_that_language_and_every_text_fits_its_plate(string locale, string language)
    {
        using var data = SvgFixtures.Folder();
        var reportFile = Path.Combine(data.Path, "report.json");
        var options = OptionParser.Parse(["--headless", "--autoplay", "tour", "--report", reportFile]).Options!;
        var seen = new Dictionary<(string Text, float Ems, float Lines), string>();
        ProcessWideState.ResetAll();
        try
        {
            var outcome = HeadlessRunner.Run(options, new RunPaths(data.Path, RepoPaths.Assets, null), new Log(), context =>
            {
                var session = GameEntry.Install(WithLocale(context, locale));
                // The rest screen is built only when play time runs out; build it now so its words are measured too.
                _ = PlayTimeLimit.Of(context.Engine)!.Screen;
                var watcher = context.Engine.CreateObject("Text_Watcher");
                watcher.AddComponent<TextWatcher>().Seen = seen;
                context.Engine.Scenes.KeepAcrossLoads(watcher);
                return session;
            });
            Assert.Null(outcome.Reason);
        }
        finally { ProcessWideState.ResetAll(); }

        using var report = JsonDocument.Parse(File.ReadAllBytes(reportFile));
        var root = report.RootElement;
        Assert.True(root.GetProperty("finished").GetBoolean());
        Assert.Empty(root.GetProperty("errors").EnumerateArray());
        Assert.Equal(language, root.GetProperty("language").GetString());
        var column = Table.IndexOf(language);
        var spoken = Table.VoiceNames().Select(n => Table.Find(TextTable.VoicePrefix + n, column)).ToHashSet();
        var captions = root.GetProperty("captions").EnumerateArray().Select(c => c.GetString()).ToList();
        Assert.True(captions.Count >= 10, "only " + captions.Count + " captions");
        Assert.All(captions, c => Assert.Contains(c, spoken));

        Assert.True(seen.Count > 40, "only " + seen.Count + " texts seen");
        // The parents' corner waits hidden on the menu, every page of it, and the goodbye screen for the whole run.
        foreach (var page in CornerLayout.Pages)
            Assert.Contains(seen.Values, where => where.Contains("/" + CornerLayout.Tab(page) + "_Label", StringComparison.Ordinal));
        Assert.Contains(seen.Values, where => where.EndsWith("/Note_corner.playtime.note", StringComparison.Ordinal));
        Assert.Contains(seen.Values, where => where.EndsWith("/" + CornerLayout.VolumeValue(Engine.Audio.AudioKind.Music), StringComparison.Ordinal));
        Assert.Contains(seen.Values, where => where.EndsWith("/Goodbye_Line", StringComparison.Ordinal));
        // The gate asked one question on the way; the longest it can ask must fit its card as well.
        var card = seen.First(s => s.Value.EndsWith("/" + GrownUpGateLayout.Question, StringComparison.Ordinal)).Key;
        var texts = GameTextsIn(language);
        foreach (var longest in LongestQuestions()) seen.TryAdd((longest.TextIn(texts), card.Ems, card.Lines), "the gate's longest question");
        var tooBig = seen.Where(s => !Fits(s.Key.Text, s.Key.Ems, s.Key.Lines)).Select(s => s.Value + " \"" + s.Key.Text + "\"").ToList();
        Assert.True(tooBig.Count == 0, "texts that overflow their plate:\n" + string.Join("\n", tooBig));
    }

    [Fact]
    public void The_font_draws_every_character_of_every_text()
    {
        var font = Font.Value;
        var atlas = FontSet.Codepoints().ToHashSet();
        var missing = new SortedSet<string>();
        foreach (var key in Table.Keys)
            for (var i = 0; i < Table.Languages.Count; i++)
                foreach (var rune in (Table.Find(key, i) ?? "").EnumerateRunes())
                    if (!atlas.Contains(rune.Value) || font.GetGlyph(rune.Value) == 0)
                        missing.Add(Table.Languages[i] + " " + key + ": U+" + rune.Value.ToString("X4", System.Globalization.CultureInfo.InvariantCulture));
        Assert.Empty(missing);
    }

    /// <summary>For each sum, the one whose number words are longest in any language.</summary>
    private static IEnumerable<GrownUpQuestion> LongestQuestions()
    {
        var random = new Random(11);
        var all = Enumerable.Range(0, 20000).Select(_ => GrownUpQuestion.Make(random)).ToList();
        foreach (var language in Table.Languages)
            foreach (var kind in Enum.GetValues<SumKind>())
                yield return all.Where(q => q.Kind == kind)
                    .MaxBy(q => NumberWords.Of(q.A, language).Length + NumberWords.Of(q.B, language).Length)!;
    }

    private static GameTexts GameTextsIn(string language)
    {
        using var host = new HeadlessHost(assetsDirectory: RepoPaths.Assets);
        var texts = GameTexts.Of(host.Engine);
        texts.Use(language);
        return texts;
    }

    private static string FontPath => Path.Combine(RepoPaths.Assets, "fonts", "Quicksand-Bold.ttf");

    private static readonly Lazy<SKFont> Font = new(() => new SKFont(SKTypeface.FromFile(FontPath), 128));

    // Laid out the way the window lays texts out (wrapped, and shrunk a little when that is not enough),
    // measured with the game's font.
    private static bool Fits(string text, float widthEms, float heightEms)
    {
        var (layout, scale) = new TextLayoutCache(MeasureEms).Fit(text, widthEms, heightEms);
        return layout.FitsIn(widthEms / scale, heightEms / scale);
    }

    private static float MeasureEms(byte[] line)
    {
        var text = Encoding.UTF8.GetString(line, 0, Math.Max(0, line.Length - 1));
        return Font.Value.MeasureText(text) / 128f;
    }

    private static GameContext WithLocale(GameContext c, string locale) => new()
    {
        Engine = c.Engine, DataDirectory = c.DataDirectory, AssetsDirectory = c.AssetsDirectory, SettingsPath = c.SettingsPath,
        ConfigOverridePath = c.ConfigOverridePath, Services = c.Services, Textures = c.Textures, ScriptedPointer = c.ScriptedPointer,
        Headless = c.Headless, RunSeconds = c.RunSeconds,
        Environment = name => name == "LANG" ? locale : null,
    };

    /// <summary>Notes every text of the scenes, shown or waiting in a hidden panel, with its box in ems.</summary>
    private sealed class TextWatcher : Behaviour
    {
        public Dictionary<(string Text, float Ems, float Lines), string> Seen = new();
        private readonly List<Text> _texts = new();
        private int _frame;

        protected override void LateUpdate()
        {
            if (_frame++ % 6 != 0) return;
            foreach (var root in Engine.Roots)
            {
                _texts.Clear();
                root.GetComponentsInChildren(_texts, includeInactive: true);
                foreach (var t in _texts)
                {
                    if (t.Content.Length == 0 || !(t.FontSize > 0) || t.RectTransform is not { } rt) continue;
                    var (_, _, w, h) = rt.LocalRect;
                    Seen.TryAdd((t.Content, w / t.FontSize, h / t.FontSize), Engine.Scenes.ActiveSceneName + "/" + t.GameObject.Name);
                }
            }
        }
    }
}
