using System.Runtime.CompilerServices;
using PipKitchen.Engine;

namespace PipKitchen.Game.Texts;

/// <summary>
/// The texts of one engine's run in the language in use. Builders look a text up by key when they build a
/// scene (never per frame); what is shown again after a change of language is built again. A key missing
/// in the language in use falls back to English, a key missing everywhere shows itself; each is logged once.
/// The language is kept in the saved key <see cref="SavedKey"/>.
/// </summary>
public sealed class GameTexts
{
    /// <summary>Saved key holding the chosen language's code.</summary>
    public const string SavedKey = "pk_language";

    /// <summary>The key holding each language's own name.</summary>
    public const string NameKey = "language.name";

    private static readonly ConditionalWeakTable<GameEngine, GameTexts> Runs = new();

    private readonly GameEngine _engine;
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    private int _column;

    private GameTexts(GameEngine engine, TextTable table)
    {
        _engine = engine;
        Table = table;
    }

    public TextTable Table { get; }

    /// <summary>The code of the language in use ("en", "pt-BR").</summary>
    public string Language => Table.Languages[_column];

    /// <summary>Runs after the language has changed (the voice prompts are registered again there).</summary>
    public event Action? Changed;

    /// <summary>The texts of this engine's run; read from its assets folder the first time, in English.</summary>
    public static GameTexts Of(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return Runs.GetValue(engine, static e =>
        {
            var table = TextTable.Load(e.Options.AssetsDirectory, out var problems);
            foreach (var problem in problems) e.Log.Error("texts: " + problem);
            return new GameTexts(e, table);
        });
    }

    /// <summary>
    /// Chooses the run's language: the saved one when it is a language of the table, else the system's
    /// (saved, so the parents' choice later is the only thing that changes it).
    /// </summary>
    public static GameTexts Install(GameEngine engine, Func<string, string?>? environment)
    {
        var texts = Of(engine);
        var prefs = engine.Prefs;
        var saved = prefs.HasKey(SavedKey) ? prefs.GetString(SavedKey) : "";
        var code = texts.Table.IndexOf(saved) >= 0 ? saved : SystemLocale.Pick(environment ?? (_ => null), texts.Table.Languages);
        texts.Use(code);
        return texts;
    }

    /// <summary>Switches to <paramref name="language"/> and saves it; an unknown code is refused and logged.</summary>
    public bool Use(string language)
    {
        var column = Table.IndexOf(language);
        if (column < 0) { _engine.Log.Info("language " + language + " is not in the table; keeping " + Language); return false; }
        var changed = column != _column;
        _column = column;
        _engine.Prefs.SetString(SavedKey, Language);
        if (changed)
        {
            _engine.Log.Info("language: " + Language);
            Changed?.Invoke();
        }
        return true;
    }

    /// <summary>The text of <paramref name="key"/> as shown to the child.</summary>
    public string this[string key] => Get(key);

    public string Get(string key)
    {
        if (Table.Find(key, _column) is { } text) return text;
        if (Table.Find(key, 0) is { } english)
        {
            if (_reported.Add(Language + " " + key)) _engine.Log.Info("texts: " + key + " has no " + Language + " text; showing the English");
            return english;
        }
        if (_reported.Add(key)) _engine.Log.Error("texts: no text for " + key);
        return key;
    }

    /// <summary>The text of <paramref name="key"/> with "{0}" replaced by <paramref name="value"/>.</summary>
    public string Format(string key, string value) => Get(key).Replace("{0}", value, StringComparison.Ordinal);

    /// <summary>Every language with its name in its own language, in table order.</summary>
    public IReadOnlyList<(string Code, string Name)> Choices()
    {
        var list = new List<(string, string)>();
        for (var i = 0; i < Table.Languages.Count; i++)
            list.Add((Table.Languages[i], Table.Find(NameKey, i) ?? Table.Languages[i]));
        return list;
    }

    /// <summary>Shorthand for builders.</summary>
    public static string Of(GameEngine engine, string key) => Of(engine).Get(key);
}
