using System.Runtime.InteropServices;
using System.Text;
using PipKitchen.Desktop.Audio;

namespace PipKitchen.Desktop.Tests.Audio;

/// <summary>What native code prints while the sound device opens is caught, and the process's own streams work again after.</summary>
public sealed partial class SoundLibraryOutputTests
{
    [LibraryImport("libc", EntryPoint = "write")]
    private static partial nint NativeWrite(int fd, byte[] buffer, nint count);

    private static void Print(int fd, string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        _ = NativeWrite(fd, bytes, bytes.Length);
    }

    [Fact]
    public void Lines_printed_to_standard_error_and_output_are_caught_line_by_line()
    {
        if (!OperatingSystem.IsLinux()) return;
        var caught = SoundLibraryOutput.Capture(() =>
        {
            Print(2, "ALSA lib conf.c:5180: no card\n\nALSA lib pcm.c:2666: Unknown PCM default\n");
            Print(1, "WARNING: AUDIO: Failed to initialize playback device\n");
        });
        Assert.Equal(["ALSA lib conf.c:5180: no card", "ALSA lib pcm.c:2666: Unknown PCM default", "WARNING: AUDIO: Failed to initialize playback device"], caught);

        // Afterwards the streams are the process's own again: nothing more lands in a capture.
        Print(2, "");
        Assert.Empty(SoundLibraryOutput.Capture(() => { }));
    }

    [Fact]
    public void A_failing_opening_still_gives_the_streams_back()
    {
        if (!OperatingSystem.IsLinux()) return;
        Assert.Throws<InvalidOperationException>(() => SoundLibraryOutput.Capture(() => throw new InvalidOperationException("no device")));
        var caught = SoundLibraryOutput.Capture(() => Print(2, "after\n"));
        Assert.Equal(["after"], caught);
    }
}
