/*
 * Tests reading the tab-separated text table and picking a language from the system's locale
 * variables. Bad rows cost only themselves and leave a problem behind, whereas a bad header costs
 * the whole table.
 */
using PipKitchen.Game.Texts;

namespace PipKitchen.Game.Tests.Texts;

public sealed class TextTableTests
{
    [Fact]
    public void A_table_keeps_its_cells_as_written_and_reports_each_bad_line_without_losing_the_good_ones()
    {
        // The comment and the blank line pass silently. The second menu.play is dropped in favour
        // of the first, "bad key" fails because of its space, and x.y brings three texts for two
        // languages.
        var table = TextTable.Parse(
            "# texts\nkey\ten\tde\n\nmenu.play\tPlay\tSpielen\r\nlocked.a\tWatch  {0}  \t\nmenu.play\tAgain\tNochmal\nbad key\tNo\tNein\nx.y\tOne\tEins\tUn\n",
            out var problems);

        Assert.Equal(["en", "de"], table.Languages);
        Assert.Equal(["menu.play", "locked.a"], table.Keys);
        Assert.Equal("Spielen", table.Find("menu.play", 1));
        Assert.Equal("Watch  {0}  ", table.Find("locked.a", 0));
        // An empty cell reads as null, not as an empty text, which lets callers notice a missing
        // translation.
        Assert.Null(table.Find("locked.a", 1));
        Assert.Collection(problems,
            p => Assert.Contains("menu.play is given twice", p),
            p => Assert.Contains("\"bad key\" is not a key", p),
            p => Assert.Contains("more cells than languages", p));
    }

    [Theory]
    [InlineData("key\tfr\tTexte\n")]
    [InlineData("menu.play\tPlay\n")]
    [InlineData("# only a comment\n")]
    public void A_table_without_its_header_is_refused_whole(string text)
    {
        var table = TextTable.Parse(text, out var problems);
        Assert.Empty(table.Keys);
        Assert.Single(problems);
    }

    /// <summary>
    /// An empty variable counts as unset, but "C" does not: it wins over a German LANG and gives
    /// English. Other regions use the language's only entry, so pt_PT gets pt-BR, and an
    /// unsupported language gets English.
    /// </summary>
    [Theory]
    [InlineData(null, null, "fr_FR.UTF-8", "fr")]
    [InlineData("de_AT@euro", null, "fr_FR.UTF-8", "de")]
    [InlineData("", "it_IT.UTF-8", "fr_FR.UTF-8", "it")]
    [InlineData(null, null, "pt_BR.UTF-8", "pt-BR")]
    [InlineData(null, null, "pt_PT.UTF-8", "pt-BR")]
    [InlineData(null, null, "es_MX", "es")]
    [InlineData("C", null, "de_DE.UTF-8", "en")]
    [InlineData(null, null, "nl_NL.UTF-8", "en")]
    [InlineData(null, null, null, "en")]
    public void The_system_language_comes_from_LC_ALL_then_LC_MESSAGES_then_LANG(string? all, string? messages, string? lang, string expected)
    {
        var environment = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };
        // The dictionary throws for a name it does not hold, so asking for any variable beyond
        // these three would fail the test.
        Assert.Equal(expected, SystemLocale.Pick(name => environment[name], ["en", "es", "fr", "de", "pt-BR", "it"]));
    }
}
