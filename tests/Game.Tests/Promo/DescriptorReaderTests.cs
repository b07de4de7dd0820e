/*
 * Feeds DescriptorReader text built in memory, with no engine or server. One test covers a good
 * list, its order and the dropping of this app; the other runs a table of bad texts, each of which
 * must be refused whole, with no descriptor and a reason given.
 */
using PipKitchen.Game.Promo;

namespace PipKitchen.Game.Tests.Promo;

public sealed class DescriptorReaderTests
{
    private static string Item(string title, string url, string id) => "{\"AppTitle\":\"" + title + "\",\"IconUrl\":\"" + url + "\",\"Id\":\"" + id + "\"}";

    private static string Doc(params string[] items) => "{\"Version\":2,\"AppsList-Android\":[" + string.Join(",", items) + "]}";

    [Fact]
    public void Reads_the_apps_in_order_and_drops_this_app_when_asked()
    {
        var text = Doc(Item("One", "http://127.0.0.1/1.png", "org.a.one"), Item("Me", "http://127.0.0.1/me.png", "org.me"), Item("Two", "https://127.0.0.1/2.png", "org.a.two"));

        Assert.True(DescriptorReader.TryRead<CrossPromoDescriptor>(text, "org.me", out var kept, out _));
        Assert.Equal(2, kept!.Version);
        Assert.Equal(["org.a.one", "org.a.two"], kept.Items.Select(i => i.Id));
        Assert.Equal("http://127.0.0.1/1.png", kept.Items[0].IconUrl);
        Assert.Equal("Two", kept.Items[1].AppTitle);

        // The same text read with a null own id keeps all three apps, so the drop above comes from
        // the id passed in and not from the text.
        Assert.True(DescriptorReader.TryRead<MoreAppsDescriptor>(text, null, out var all, out _));
        Assert.Equal(3, all!.AppsCount);
    }

    /// <summary>
    /// Each row breaks one rule in an otherwise plausible descriptor, so a failure points at that
    /// rule. The nesting and size rows put the excess in an extra field, which must count although
    /// it is no part of the app list. The last rows are tied to DescriptorLimits: the padding alone
    /// is MaxBytes long and the braces push it over, and the app list is one longer than MaxApps.
    /// </summary>
    public static TheoryData<string, string> Hostile => new()
    {
        { "climbing title", Doc(Item("../../etc", "http://127.0.0.1/1.png", "org.a")) },
        { "climbing address", Doc(Item("A", "http://127.0.0.1/../../secret.png", "org.a")) },
        { "climbing id", Doc(Item("A", "http://127.0.0.1/1.png", "../org.a")) },
        { "backslash climbing", Doc(Item("..\\\\..\\\\x", "http://127.0.0.1/1.png", "org.a")) },
        { "absolute path title", Doc(Item("/etc/passwd", "http://127.0.0.1/1.png", "org.a")) },
        { "drive path title", Doc(Item("C:\\\\Windows", "http://127.0.0.1/1.png", "org.a")) },
        { "file address", Doc(Item("A", "file:///etc/passwd", "org.a")) },
        { "absolute path address", Doc(Item("A", "/etc/passwd", "org.a")) },
        { "id with a slash", Doc(Item("A", "http://127.0.0.1/1.png", "org/a")) },
        { "NUL in title", Doc(Item("A\\u0000B", "http://127.0.0.1/1.png", "org.a")) },
        { "NUL in id", Doc(Item("A", "http://127.0.0.1/1.png", "org.a\\u0000")) },
        { "NUL in address", Doc(Item("A", "http://127.0.0.1/1.png\\u0000", "org.a")) },
        { "version as text", "{\"Version\":\"3\",\"AppsList-Android\":[]}" },
        { "no list", "{\"Version\":3,\"AppsList-iOS\":[]}" },
        { "field not text", "{\"Version\":3,\"AppsList-Android\":[{\"AppTitle\":1,\"IconUrl\":\"http://127.0.0.1/1.png\",\"Id\":\"org.a\"}]}" },
        { "nested too deep", "{\"Version\":3,\"AppsList-Android\":[]," + "\"x\":" + new string('[', 20) + new string(']', 20) + "}" },
        { "over the size cap", "{\"Version\":3,\"AppsList-Android\":[],\"pad\":\"" + new string('x', DescriptorLimits.MaxBytes) + "\"}" },
        { "too many apps", Doc(Enumerable.Repeat(Item("A", "http://127.0.0.1/1.png", "org.a"), DescriptorLimits.MaxApps + 1).ToArray()) },
        { "not json", "Version: 3" },
    };

    [Theory]
    [MemberData(nameof(Hostile))]
    public void Refuses_hostile_or_broken_descriptors_whole(string why, string text)
    {
        // The row's label is passed as the message, so a descriptor that is wrongly accepted is
        // named in the test output.
        Assert.False(DescriptorReader.TryRead<CrossPromoDescriptor>(text, null, out var descriptor, out var error), why);
        Assert.Null(descriptor);
        Assert.NotEmpty(error);
    }
}
