using System.Globalization;
using System.Text;

namespace PipKitchen.Engine.Tests.Fuzz;

/// <summary>
/// A seeded mutator for fuzz tests: takes a good input and breaks it the ways files and downloads break
/// (flipped bits, cut ends, repeated or missing runs, stray JSON tokens, broken escapes, huge numbers).
/// The same seed gives the same inputs, so a failure names its seed and case.
/// </summary>
public sealed class Mutator(int seed)
{
    /// <summary>Inputs per fuzz test; PK_FUZZ_COUNT asks for a longer run (e.g. 100000).</summary>
    public static int Count(int modest)
        => int.TryParse(Environment.GetEnvironmentVariable("PK_FUZZ_COUNT"), NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : modest;

    private static readonly byte[][] Tokens =
    [
        "\"".U(), "{".U(), "}".U(), "[".U(), "]".U(), ",".U(), ":".U(), "\\".U(), "null".U(), "true".U(), "-0".U(),
        "1e999".U(), "-1e999".U(), "99999999999999999999".U(), "-2147483649".U(), "NaN".U(), "\"\\ud800\"".U(), "\\udc00".U(),
        "\"\\u0000\"".U(), new byte[] { 0xff }, new byte[] { 0xc3 }, new byte[] { 0xef, 0xbb, 0xbf }, new byte[] { 0 },
        "[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[".U(), "{\"a\":{\"a\":{\"a\":{\"a\":{\"a\":{".U(),
    ];

    private readonly Random _random = new(seed);

    public byte[] Mutate(byte[] input)
    {
        var data = new List<byte>(input);
        var steps = 1 + _random.Next(4);
        for (var i = 0; i < steps; i++) Step(data);
        return data.ToArray();
    }

    public string Mutate(string input) => Encoding.UTF8.GetString(Mutate(Encoding.UTF8.GetBytes(input)));

    /// <summary>Random bytes of a random length: the input nothing was made from.</summary>
    public byte[] Noise(int maxLength)
    {
        var bytes = new byte[_random.Next(maxLength + 1)];
        _random.NextBytes(bytes);
        return bytes;
    }

    private void Step(List<byte> data)
    {
        var at = data.Count == 0 ? 0 : _random.Next(data.Count);
        switch (_random.Next(8))
        {
            case 0 when data.Count > 0: data[at] ^= (byte)(1 << _random.Next(8)); break;
            case 1 when data.Count > 0: data[at] = (byte)_random.Next(256); break;
            case 2: data.InsertRange(at, Tokens[_random.Next(Tokens.Length)]); break;
            case 3 when data.Count > 0: data.RemoveRange(at, Math.Min(data.Count - at, 1 + _random.Next(16))); break;
            case 4 when data.Count > 0:
                var length = Math.Min(data.Count - at, 1 + _random.Next(32));
                data.InsertRange(_random.Next(data.Count), data.GetRange(at, length));
                break;
            case 5: data.RemoveRange(at, data.Count - at); break; // cut short, as by a crash mid-write
            case 6 when data.Count > 0:
                // A digit run replaced by a big or odd number.
                var number = Tokens[9 + _random.Next(6)];
                data.RemoveAt(at);
                data.InsertRange(at, number);
                break;
            default: data.Insert(at, (byte)_random.Next(256)); break;
        }
    }
}

internal static class Utf8Text
{
    public static byte[] U(this string s) => Encoding.UTF8.GetBytes(s);
}
