namespace PipKitchen.Engine.Services;

public enum FileReadOutcome { Read, Missing, Refused }

/// <summary>
/// What reading a file gave: its bytes, no file at all, or a file that is there but not usable (with
/// the reason in words: "is a directory", "is 900 bytes, over the limit of 512", "permission denied").
/// </summary>
public readonly record struct FileRead(FileReadOutcome Outcome, byte[]? Bytes, string Reason)
{
    public bool Ok => Outcome == FileReadOutcome.Read;

    public static FileRead Missing { get; } = new(FileReadOutcome.Missing, null, "there is no such file");

    public static FileRead Of(byte[] bytes) => new(FileReadOutcome.Read, bytes, "");

    public static FileRead Refused(string reason) => new(FileReadOutcome.Refused, null, reason);

    /// <summary>The bytes as UTF-8 text, or null when nothing was read.</summary>
    public string? Text => Bytes is null ? null : System.Text.Encoding.UTF8.GetString(Bytes);
}

/// <summary>
/// How a file may be opened. <see cref="Within"/>: a folder the file lies in, and no link on the way
/// from it to the file is followed (the game's own files). <see cref="FollowLink"/>: the path may be a
/// link (a file the user named), as long as it leads to a regular file. <see cref="Fault"/>: tests give
/// a reason to refuse a path, as the system would for a file the game may not read.
/// </summary>
public readonly record struct FileReadRules(string? Within = null, bool FollowLink = false, Func<string, string?>? Fault = null);
