/*
 * Writes a whole number from 0 to 999 in words by cutting it into a hundreds digit and a rest
 * below 100 and looking both up in word tables. Of checks the range and picks the language's
 * method. Spanish and Portuguese share Joined and differ in the tables and joining words they
 * pass; English, French, German and Italian each have their own rules in a local Below100. The
 * tables are filled once through Words and are indexed by number or digit, so the order of their
 * words matters.
 */
using System.Text;

namespace PipKitchen.Game.GrownUps;

/// <summary>
/// Whole numbers from 0 to 999 written out in words, in each of the game's languages ("three hundred and
/// forty-two", "trois cent quarante-deux"). German writes the hundreds apart from the rest
/// ("dreihundert zweiundvierzig") so the grown-ups' question wraps on the gate's card.
/// A language without its own words here gets English.
/// </summary>
public static class NumberWords
{
    public static string Of(int number) => Of(number, "en");

    /// <summary>A list of words written with spaces between; "-" stands for a place no number uses.</summary>
    private static string[] Words(string list) => Array.ConvertAll(list.Split(' '), w => w == "-" ? "" : w);

    /// <summary>
    /// The part before the first hyphen decides, in any letter case: "pt-BR" and "PT" both reach
    /// Portuguese. Null, empty and unlisted codes fall through to English.
    /// </summary>
    public static string Of(int number, string language)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(number);
        // The tables end at a hundreds digit of nine: 1000 would read past the end of the Spanish
        // and Portuguese hundreds, and English would say "ten hundred".
        ArgumentOutOfRangeException.ThrowIfGreaterThan(number, 999);
        var dash = (language ?? "").IndexOf('-');
        return ((dash >= 0 ? language![..dash] : language ?? "").ToLowerInvariant()) switch
        {
            "es" => Spanish(number),
            "fr" => French(number),
            "de" => German(number),
            "pt" => Portuguese(number),
            "it" => Italian(number),
            _ => English(number),
        };
    }

    private static readonly string[] EnSmall = Words("zero one two three four five six seven eight nine ten eleven twelve thirteen fourteen fifteen sixteen seventeen eighteen nineteen");

    /// <summary>
    /// Indexed by the tens digit. Places 0 and 1 are blanks that keep "twenty" at index 2; numbers
    /// below 20 come from EnSmall.
    /// </summary>
    private static readonly string[] EnTens = Words("- - twenty thirty forty fifty sixty seventy eighty ninety");

    private static string English(int number)
    {
        // A round ten stops at its own word, or 40 would read "forty-zero"; 42 gives "forty" + "-"
        // + "two".
        static string Below100(int n) => n < 20 ? EnSmall[n] : n % 10 == 0 ? EnTens[n / 10] : EnTens[n / 10] + "-" + EnSmall[n % 10];
        if (number < 100) return Below100(number);
        var text = new StringBuilder(EnSmall[number / 100]).Append(" hundred");
        // 342 becomes "three hundred", then " and " with Below100(42); 300 has no rest and stops
        // after "hundred".
        if (number % 100 != 0) text.Append(" and ").Append(Below100(number % 100));
        return text.ToString();
    }

    /// <summary>
    /// Runs to 29, not 19, because Spanish writes the twenties as single words. Joined takes its
    /// switch to tens and units from this table's length, so adding or dropping a word moves that
    /// point.
    /// </summary>
    private static readonly string[] EsSmall = Words("cero uno dos tres cuatro cinco seis siete ocho nueve diez once doce trece catorce quince dieciséis diecisiete dieciocho diecinueve veinte veintiuno veintidós veintitrés veinticuatro veinticinco veintiséis veintisiete veintiocho veintinueve");

    private static readonly string[] EsTens = Words("- - - treinta cuarenta cincuenta sesenta setenta ochenta noventa");

    /// <summary>
    /// "ciento" serves 101 to 199; exactly 100 is "cien", handed to Joined on its own.
    /// </summary>
    private static readonly string[] EsHundreds = Words("- ciento doscientos trescientos cuatrocientos quinientos seiscientos setecientos ochocientos novecientos");

    private static string Spanish(int number) => Joined(number, EsSmall, EsTens, EsHundreds, " y ", " ", "cien");

    /// <summary>
    /// Spanish and Portuguese: the first words up to <paramref name="small"/>'s end are their own, then tens
    /// and units are joined by a word ("y", "e"), a round hundred has its own word and the other hundreds lead.
    /// </summary>
    private static string Joined(int number, string[] small, string[] tens, string[] hundreds, string tensJoin, string hundredsJoin, string hundred)
    {
        // The small table's length is the border: 25 is looked up whole in Spanish ("veinticinco",
        // 30 words) but joined in Portuguese ("vinte e cinco", 20 words).
        string Below100(int n) => n < small.Length ? small[n] : n % 10 == 0 ? tens[n / 10] : tens[n / 10] + tensJoin + small[n % 10];
        if (number < 100) return Below100(number);
        // Must come before the round hundreds below, which would give 100 the "ciento" or "cento"
        // meant for 101 to 199.
        if (number == 100) return hundred;
        var rest = number % 100;
        return rest == 0 ? hundreds[number / 100] : hundreds[number / 100] + hundredsJoin + Below100(rest);
    }

    private static readonly string[] FrSmall = Words("zéro un deux trois quatre cinq six sept huit neuf dix onze douze treize quatorze quinze seize dix-sept dix-huit dix-neuf");

    /// <summary>
    /// Ends at sixty because 70 to 99 are counted on from sixty and from eighty.
    /// </summary>
    private static readonly string[] FrTens = Words("- - vingt trente quarante cinquante soixante");

    private static string French(int number)
    {
        static string Below100(int n)
        {
            if (n < 20) return FrSmall[n];
            if (n < 70)
            {
                var unit = n % 10;
                // 21 to 61 take " et un" without hyphens, the other units a hyphen: "vingt et un",
                // "vingt-deux".
                return unit == 0 ? FrTens[n / 10] : unit == 1 ? FrTens[n / 10] + " et un" : FrTens[n / 10] + "-" + FrSmall[unit];
            }
            // The seventies add 10 to 19 to sixty, so 75 reads FrSmall[15], "soixante-quinze"; 71
            // alone takes "et".
            if (n < 80) return n == 71 ? "soixante et onze" : "soixante-" + FrSmall[n - 60];
            // 80 by itself keeps the "s"; 81 to 99 drop it and add 1 to 19, so 95 is
            // "quatre-vingt-quinze".
            return n == 80 ? "quatre-vingts" : "quatre-vingt-" + FrSmall[n - 80];
        }
        if (number < 100) return Below100(number);
        var hundreds = number / 100;
        var rest = number % 100;
        // One hundred is a bare "cent". From 200 on, "cents" has its "s" when nothing follows: 200
        // is "deux cents", 201 "deux cent un".
        var head = hundreds == 1 ? "cent" : FrSmall[hundreds] + (rest == 0 ? " cents" : " cent");
        return rest == 0 ? head : head + " " + Below100(rest);
    }

    private static readonly string[] DeSmall = Words("null eins zwei drei vier fünf sechs sieben acht neun zehn elf zwölf dreizehn vierzehn fünfzehn sechzehn siebzehn achtzehn neunzehn");

    private static readonly string[] DeTens = Words("- - zwanzig dreißig vierzig fünfzig sechzig siebzig achtzig neunzig");

    private static string German(int number)
    {
        static string Below100(int n)
        {
            if (n < 20) return DeSmall[n];
            var unit = n % 10;
            // The unit goes before the ten, and "eins" shortens to "ein" there: 21 is
            // "einundzwanzig", 42 "zweiundvierzig".
            return unit == 0 ? DeTens[n / 10] : (unit == 1 ? "ein" : DeSmall[unit]) + "und" + DeTens[n / 10];
        }
        if (number < 100) return Below100(number);
        var head = (number / 100 == 1 ? "ein" : DeSmall[number / 100]) + "hundert";
        return number % 100 == 0 ? head : head + " " + Below100(number % 100);
    }

    private static readonly string[] PtSmall = Words("zero um dois três quatro cinco seis sete oito nove dez onze doze treze catorze quinze dezesseis dezessete dezoito dezenove");

    private static readonly string[] PtTens = Words("- - vinte trinta quarenta cinquenta sessenta setenta oitenta noventa");

    private static readonly string[] PtHundreds = Words("- cento duzentos trezentos quatrocentos quinhentos seiscentos setecentos oitocentos novecentos");

    private static string Portuguese(int number) => Joined(number, PtSmall, PtTens, PtHundreds, " e ", " e ", "cem");

    private static readonly string[] ItSmall = Words("zero uno due tre quattro cinque sei sette otto nove dieci undici dodici tredici quattordici quindici sedici diciassette diciotto diciannove");

    private static readonly string[] ItTens = Words("- - venti trenta quaranta cinquanta sessanta settanta ottanta novanta");

    private static string Italian(int number)
    {
        // Italian joins the parts into one word: "ventuno" and "ventotto" drop the tens' last vowel, a closing "tre" takes its accent.
        static string Below100(int n)
        {
            if (n < 20) return ItSmall[n];
            var unit = n % 10;
            var tens = ItTens[n / 10];
            if (unit == 0) return tens;
            if (unit is 1 or 8) tens = tens[..^1];
            return tens + (unit == 3 ? "tré" : ItSmall[unit]);
        }
        if (number < 100) return Below100(number);
        var head = (number / 100 == 1 ? "" : ItSmall[number / 100]) + "cento";
        var rest = number % 100;
        // A rest of 3 is caught here because Below100(3) returns the plain "tre": 103 is
        // "centotré". 123 gets its accent inside Below100.
        return rest == 0 ? head : head + (rest == 3 ? "tré" : Below100(rest));
    }
}
