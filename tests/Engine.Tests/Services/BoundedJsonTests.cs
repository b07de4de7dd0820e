/*
 * Checks the limits placed on JSON before and while it is parsed: nesting depth, repeated keys,
 * size in bytes and the kind of the root value. A refusal is a false result with an error text,
 * not an exception, and the tests look for the telling words in it.
 */
using System.Text;
using PipKitchen.Engine.Services;

namespace PipKitchen.Engine.Tests.Services;

public sealed class BoundedJsonTests
{
    /// <summary>
    /// Builds one pair of brackets per level, so a depth of 2 gives [[]].
    /// </summary>
    private static string Nested(int depth) => new string('[', depth) + new string(']', depth);

    [Theory]
    [InlineData(64, true)]
    [InlineData(65, false)]
    public void Nesting_is_capped_at_64(int depth, bool accepted)
    {
        var ok = BoundedJson.TryParse(Nested(depth), JsonLimits.Default, out var doc, out var error);
        // A refused text may leave no document, hence the null check before disposing.
        doc?.Dispose();
        Assert.Equal(accepted, ok);
        if (!accepted) Assert.Contains("depth", error, StringComparison.OrdinalIgnoreCase);
    }

    [Theory]
    [InlineData("{\"a\":1,\"a\":2}")]
    [InlineData("{\"x\":{\"b\":true,\"b\":false}}")]
    public void A_key_given_twice_is_refused(string json)
    {
        Assert.False(BoundedJson.TryParse(json, JsonLimits.Default, out _, out var error));
        Assert.Contains("not valid JSON", error);
    }

    [Fact]
    public void The_size_is_checked_before_parsing()
    {
        var limits = new JsonLimits(MaxBytes: 16);
        // This text has 18 characters but 26 bytes in UTF-8, as é takes two; either count is over
        // 16.
        Assert.False(BoundedJson.TryParse("{\"key\":\"" + new string('é', 8) + "\"}", limits, out _, out var error));
        Assert.Contains("limit of 16", error);
        // Seventeen spaces are one byte over the limit, given here as raw bytes.
        Assert.False(BoundedJson.TryParse(Encoding.UTF8.GetBytes(new string(' ', 17)), limits, out _, out _));
    }

    [Theory]
    [InlineData("[1]", "array")]
    [InlineData("\"text\"", "string")]
    [InlineData("{\"a\":1} trailing", "not valid")]
    public void An_object_is_required_where_one_is_asked_for(string json, string expected)
    {
        Assert.False(BoundedJson.TryParseObject(json, JsonLimits.Default, out var doc, out var error));
        Assert.Null(doc);
        Assert.Contains(expected, error);
    }

    [Fact]
    public void A_byte_order_mark_is_allowed()
    {
        // The three bytes in front are the UTF-8 byte order mark, which must be skipped for the
        // object to parse.
        var bytes = new byte[] { 0xEF, 0xBB, 0xBF }.Concat("{\"v\":3}"u8.ToArray()).ToArray();
        Assert.True(BoundedJson.TryParseObject(bytes, JsonLimits.Default, out var doc, out _));
        using (doc) Assert.Equal(3, doc!.RootElement.GetProperty("v").GetInt32());
    }
}
