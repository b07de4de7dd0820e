/*
 * Tests the spelling of numbers in the six languages and the way back from words to a number.
 * Chosen examples pin the irregular forms, then a sweep over 0 to 999 and a set of generated
 * questions check that the scripted grown-up can work out each answer from the text alone.
 */
using PipKitchen.Autoplay;
using PipKitchen.Game.GrownUps;

namespace PipKitchen.Game.Tests.Texts;

public sealed class NumberWordsTests
{
    /// <summary>
    /// The cases sit where the rules change: Spanish "cien" becomes "ciento" before more digits,
    /// French "cents" loses its s in 297, and Italian "venti" loses its vowel in "ventotto".
    /// </summary>
    [Theory]
    [InlineData("en", 342, "three hundred and forty-two")]
    [InlineData("es", 100, "cien")]
    [InlineData("es", 121, "ciento veintiuno")]
    [InlineData("es", 574, "quinientos setenta y cuatro")]
    [InlineData("fr", 71, "soixante et onze")]
    [InlineData("fr", 80, "quatre-vingts")]
    [InlineData("fr", 297, "deux cent quatre-vingt-dix-sept")]
    [InlineData("fr", 300, "trois cents")]
    [InlineData("de", 21, "einundzwanzig")]
    [InlineData("de", 101, "einhundert eins")]
    [InlineData("de", 777, "siebenhundert siebenundsiebzig")]
    [InlineData("pt-BR", 100, "cem")]
    [InlineData("pt-BR", 123, "cento e vinte e três")]
    [InlineData("pt-BR", 500, "quinhentos")]
    [InlineData("it", 28, "ventotto")]
    [InlineData("it", 103, "centotré")]
    [InlineData("it", 491, "quattrocentonovantuno")]
    public void Numbers_are_written_as_the_language_writes_them(string language, int number, string words)
        => Assert.Equal(words, NumberWords.Of(number, language));

    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    [InlineData("fr")]
    [InlineData("de")]
    [InlineData("pt-BR")]
    [InlineData("it")]
    public void Every_number_has_words_of_its_own_and_every_question_reads_back_to_its_answer(string language)
    {
        var words = Enumerable.Range(0, 1000).Select(n => NumberWords.Of(n, language)).ToList();
        // Two numbers with the same words could not be told apart when a question is read back.
        Assert.Equal(1000, words.Distinct().Count());
        Assert.DoesNotContain(words, w => w.Any(char.IsAsciiDigit) || w.Length == 0);

        string[] operations = ["op-plus", "op-minus", "op-times"];
        // The fixed seed gives the same 300 questions on each run with the same runtime, so a
        // failure can be repeated.
        var random = new Random(5);
        for (var i = 0; i < 300; i++)
        {
            var q = GrownUpQuestion.Make(random);
            // The kind is used as an index, so the words above must stay in the order of the
            // enum's values.
            var text = "Q " + NumberWords.Of(q.A, language) + " " + operations[(int)q.Kind] + " " + NumberWords.Of(q.B, language) + "?";
            Assert.Equal(q.Answer, ScriptedGrownUp.WorkOut(text, "Q {0} {1} {2}?", operations, language));
        }
    }
}
