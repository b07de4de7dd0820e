/*
 * Checks that reading, appending and replacing files deal with regular files inside the expected
 * folder and not with whatever stands at the path. Each test puts a link, pipe, device or other
 * wrong entry in one temporary folder, with link targets kept in a second one, and then looks at
 * the returned outcome and reason. Reads report trouble through their result, while an append
 * throws. The write tests also check that the link's target outside still holds its old text.
 */
using PipKitchen.Engine.Services;

namespace PipKitchen.Engine.Tests.Services;

/// <summary>The one way of reading a file, against everything that may be found in its place.</summary>
public sealed class SafeFileTests : IDisposable
{
    /// <summary>
    /// Plays the game's data directory. The other folder holds what a link could lead to, so a read
    /// or write that escapes shows up there.
    /// </summary>
    private readonly TempFolder _dir = new();
    private readonly TempFolder _outside = new();

    public void Dispose()
    {
        _dir.Dispose();
        _outside.Dispose();
    }

    [Theory]
    [MemberData(nameof(WrongEntry.Kinds), MemberType = typeof(WrongEntry))]
    public void A_wrong_entry_is_refused_with_its_reason_at_once_and_nothing_is_thrown(WrongKind kind)
    {
        var path = _dir.File("cache.json");
        WrongEntry.Make(path, kind, cap: 1024, _outside.File("secret.json"), "{}"u8.ToArray());
        // Some kinds need a fault handed to the reader besides the entry on disk. The same fault
        // goes to the data directory below, so both routes meet the same trouble.
        var rules = new FileReadRules(Within: _dir.Path, Fault: WrongEntry.Fault(kind, path));

        var read = SafeFile.Read(path, 1024, rules); // a pipe or the device would block or never end here
        var throughFolder = new DataDirectory(_dir.Path, rules.Fault).Read("cache.json", 1024);

        Assert.Equal(FileReadOutcome.Refused, read.Outcome);
        Assert.Null(read.Bytes);
        Assert.Contains(WrongEntry.Reason(kind), read.Reason, StringComparison.Ordinal);
        // Reading directly and reading through the data directory must agree on outcome and
        // reason. The bytes are blanked because they are not part of this comparison.
        Assert.Equal(read, throughFolder with { Bytes = null });
    }

    [Fact]
    public void A_regular_file_within_the_cap_is_read_and_a_missing_one_is_only_missing()
    {
        File.WriteAllText(_dir.File("a.json"), "{\"a\":1}");
        // The text is 7 bytes long, so the cap is inclusive: 7 reads it and 6 refuses it.
        Assert.Equal("{\"a\":1}", SafeFile.Read(_dir.File("a.json"), 7).Text);
        Assert.Equal(FileReadOutcome.Refused, SafeFile.Read(_dir.File("a.json"), 6).Outcome);
        Assert.Equal(FileReadOutcome.Missing, SafeFile.Read(_dir.File("none.json"), 6).Outcome);
        // A missing parent folder counts as a missing file too, not as a refusal or an error.
        Assert.Equal(FileReadOutcome.Missing, SafeFile.Read(_dir.File("none/deeper.json"), 6).Outcome);
    }

    [Fact]
    public void A_file_the_user_named_may_be_a_link_but_must_lead_to_a_regular_file()
    {
        File.WriteAllText(_outside.File("settings.json"), "{}");
        File.CreateSymbolicLink(_dir.File("to-file"), _outside.File("settings.json"));
        File.CreateSymbolicLink(_dir.File("to-device"), "/dev/zero");
        // Following links is a choice made per read. The last check below reads the same link
        // without these rules and is refused.
        var named = new FileReadRules(FollowLink: true);

        Assert.Equal("{}", SafeFile.Read(_dir.File("to-file"), 64, named).Text);
        // The link may be followed, but the check applies to what it leads to. /dev/zero has no
        // end, so reading it to the end would not return.
        Assert.Contains("is a device", SafeFile.Read(_dir.File("to-device"), 64, named).Reason, StringComparison.Ordinal);
        Assert.Contains("is a device", SafeFile.Read("/dev/zero", 64, named).Reason, StringComparison.Ordinal);
        // The game's own files are never reached through a link, not even one to a good file.
        Assert.Contains("link", SafeFile.Read(_dir.File("to-file"), 64).Reason, StringComparison.Ordinal);
    }

    [Fact]
    public void A_folder_that_is_a_link_out_of_the_data_directory_is_not_read_through()
    {
        File.WriteAllText(_outside.File("icon.png"), "secret");
        // The link is the folder in the middle of the path. The file at its end is an ordinary
        // one, so looking at the last entry alone would not notice the way out.
        Directory.CreateSymbolicLink(_dir.File("cache"), _outside.Path);

        var read = new DataDirectory(_dir.Path).Read("cache/icon.png");

        Assert.Equal(FileReadOutcome.Refused, read.Outcome);
        Assert.Contains("lies behind a link", read.Reason, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("link")]
    [InlineData("pipe")]
    public void Appending_never_writes_through_a_link_nor_waits_on_a_pipe(string kind)
    {
        File.WriteAllText(_outside.File("victim.txt"), "keep");
        if (kind == "link") File.CreateSymbolicLink(_dir.File("log.jsonl"), _outside.File("victim.txt"));
        else WrongEntry.Make(_dir.File("log.jsonl"), WrongKind.Pipe, 0, "", []);

        // For the link, a plain append would change the victim. For the pipe, opening it to write
        // can block until a reader comes, so the append has to be refused before that.
        Assert.Throws<IOException>(() => new DataDirectory(_dir.Path).AppendAllText("log.jsonl", "line\n"));
        Assert.Equal("keep", File.ReadAllText(_outside.File("victim.txt")));
    }

    [Fact]
    public void The_writer_replaces_a_link_left_at_its_temporary_name_instead_of_writing_through_it()
    {
        File.WriteAllText(_outside.File("victim.txt"), "keep");
        // Both the temporary name and the final name lead to the victim, so writing through either
        // one would change its text.
        File.CreateSymbolicLink(_dir.File("saved.json" + AtomicFile.TempSuffix), _outside.File("victim.txt"));
        File.CreateSymbolicLink(_dir.File("saved.json"), _outside.File("victim.txt"));

        AtomicFile.Write(_dir.File("saved.json"), "new"u8);

        Assert.Equal("keep", File.ReadAllText(_outside.File("victim.txt")));
        Assert.Equal("new", File.ReadAllText(_dir.File("saved.json")));
        // No link target means that the saved name is now a file of its own: the link was
        // replaced, not followed.
        Assert.Null(new FileInfo(_dir.File("saved.json")).LinkTarget);
        // The temporary name must be gone as well, since the finished file has taken over the
        // final name.
        Assert.False(File.Exists(_dir.File("saved.json" + AtomicFile.TempSuffix)));
    }
}
