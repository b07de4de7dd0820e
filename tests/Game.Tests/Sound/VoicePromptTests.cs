using PipKitchen.Engine.Audio;
using PipKitchen.Game.Sound;

namespace PipKitchen.Game.Tests.Sound;

public sealed class VoicePromptTests(GameSoundsFixture sounds) : IClassFixture<GameSoundsFixture>
{
    [Fact]
    public void Shipped_voice_files_match_the_line_list_and_carry_its_words()
    {
        var source = File.ReadAllText(Path.Combine(sounds.RepoRoot, "tools", "voices", VoiceLines.FileName));
        var shipped = File.ReadAllText(Path.Combine(sounds.VoiceDirectory, VoiceLines.FileName));
        Assert.Equal(source, shipped);

        var lines = VoiceLines.Parse(shipped);
        var listed = shipped.Split('\n').Count(l => l.Length > 0 && l[0] != '#');
        Assert.Equal(listed, lines.Count);
        Assert.Equal(lines.Count, lines.Select(l => l.Name).Distinct().Count());

        foreach (var line in lines)
        {
            var words = line.Words.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length;
            Assert.True(words is >= 2 and <= 7, $"{line.Name} has {words} words");
            var clip = sounds.Clip(line.Name);
            Assert.Equal(line.Words, clip.Caption);
            Assert.True(File.Exists(Path.Combine(sounds.VoiceDirectory, line.Name + ".wav")), $"{line.Name}.wav is missing");
            Assert.InRange(clip.Length, 0.4f, 4f);
            Assert.True(clip.SampleRate is 22050 or 44100);
        }
    }

    [Fact]
    public void Missing_or_damaged_voice_files_sing_la_la_with_the_caption_and_bad_names_are_skipped()
    {
        var dir = Directory.CreateTempSubdirectory("pk-voice-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(dir, VoiceLines.FileName),
                "# test lines\nvo_hi\tHi there!\r\nvo_bad\tOops a daisy\n../evil\tNope\nvo_empty\t\nno_tab_here\n");
            File.WriteAllBytes(Path.Combine(dir, "vo_bad.wav"), [1, 2, 3, 4, 5]);
            var library = new ClipLibrary();

            GameSounds.RegisterAll(library, dir);

            foreach (var (name, words) in new[] { ("vo_hi", "Hi there!"), ("vo_bad", "Oops a daisy") })
            {
                var clip = library.Get(name)!;
                Assert.Equal(words, clip.Caption);
                Assert.InRange(clip.Length, 0.3f, 1f);
                Assert.True(PipKitchen.Engine.Audio.Synth.Dynamics.Rms(clip.Samples) > 0.02f);
            }
            Assert.False(library.Contains("../evil"));
            Assert.False(library.Contains("vo_empty"));
            Assert.False(library.Contains("no_tab_here"));
            Assert.True(library.Contains("click_1"));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void Without_a_line_list_only_the_synthesised_sounds_are_registered()
    {
        var library = new ClipLibrary();
        GameSounds.RegisterAll(library, Path.Combine(Path.GetTempPath(), "pk-no-such-voice-dir"));
        Assert.True(library.Contains("bg_tune"));
        Assert.False(library.Contains("vo_welcome"));
    }
}
