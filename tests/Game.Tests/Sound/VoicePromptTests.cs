/*
 * Checks the voice prompts and the text table that supplies their captions. The first test holds
 * the shipped table and recordings to completeness and sound quality in each language. The other
 * two use temporary folders to show what happens when voice files or the table itself are missing
 * or damaged: the game falls back and keeps its captions.
 */
using PipKitchen.Engine.Audio;
using PipKitchen.Engine.Audio.Synth;
using PipKitchen.Game.Sound;
using PipKitchen.Game.Texts;

namespace PipKitchen.Game.Tests.Sound;

public sealed class VoicePromptTests(GameSoundsFixture sounds) : IClassFixture<GameSoundsFixture>
{
    [Fact]
    public void Every_text_is_in_every_language_and_every_prompt_is_recorded_in_each_neither_silent_nor_clipped()
    {
        var table = sounds.Texts;
        Assert.Equal(["en", "es", "fr", "de", "pt-BR", "it"], table.Languages);
        Assert.True(table.VoiceNames().Count() >= 30);
        // Gathers each gap as language and key, so one run lists all the translations still to be
        // written.
        var missing = new List<string>();
        foreach (var key in table.Keys)
            for (var i = 0; i < table.Languages.Count; i++)
                if (table.Find(key, i) is null) missing.Add(table.Languages[i] + " " + key);
        Assert.Empty(missing);

        foreach (var language in table.Languages)
        {
            // A fresh library for each language, so a clip from the language before cannot pass
            // for this one.
            var library = new ClipLibrary();
            GameSounds.RegisterVoices(library, sounds.VoiceDirectory, table, language);
            var column = table.IndexOf(language);
            foreach (var name in table.VoiceNames())
            {
                var where = language + "/" + name;
                // The file is looked for first because a missing one does not make the clip null:
                // a sung replacement with the right caption would take its place and could hide
                // the gap.
                Assert.True(File.Exists(Path.Combine(sounds.VoiceDirectory, language, name + ".wav")), where + ".wav is missing");
                var clip = library.Get(name)!;
                Assert.Equal(table.Find(TextTable.VoicePrefix + name, column), clip.Caption);
                Assert.True(clip.SampleRate is 22050 or 44100, where);
                Assert.InRange(clip.Length, 0.4f, 4f);
                Assert.True(Dynamics.Rms(clip.Samples) > 0.03f, where + " is (nearly) silent");
                Assert.True(Dynamics.Peak(clip.Samples) < 0.99f, where + " is clipped");
            }
        }
    }

    [Fact]
    public void Missing_or_damaged_voice_files_sing_la_la_with_the_caption_and_untranslated_prompts_show_the_English()
    {
        var dir = Directory.CreateTempSubdirectory("pk-voice-").FullName;
        try
        {
            // vo_hi has a German text, vo_bad has an empty German cell, and menu.play is not a
            // voice. The first row also ends in \r\n, which must not end up in the caption.
            var table = TextTable.Parse("# test\nkey\ten\tde\nvoice.vo_hi\tHi there!\tHallo!\r\nvoice.vo_bad\tOops a daisy\t\nmenu.play\tPlay\tSpielen\n", out var problems);
            Assert.Empty(problems);
            Directory.CreateDirectory(Path.Combine(dir, "de"));
            // Five bytes cannot be a WAV file, so vo_bad takes the damaged path, while vo_hi has
            // no file at all and takes the missing one.
            File.WriteAllBytes(Path.Combine(dir, "de", "vo_bad.wav"), [1, 2, 3, 4, 5]);
            var library = new ClipLibrary();

            GameSounds.RegisterAll(library, dir, table, "de");

            foreach (var (name, words) in new[] { ("vo_hi", "Hallo!"), ("vo_bad", "Oops a daisy") })
            {
                var clip = library.Get(name)!;
                Assert.Equal(words, clip.Caption);
                Assert.InRange(clip.Length, 0.3f, 1f);
                Assert.True(Dynamics.Rms(clip.Samples) > 0.02f);
            }
            // Only keys with the voice prefix become clips, so menu.play adds no sound under its
            // short name.
            Assert.False(library.Contains("play"));
            Assert.True(library.Contains("click_1"));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void A_missing_or_broken_table_gives_the_built_in_copy_of_the_shipped_one_and_says_why()
    {
        var dir = Directory.CreateTempSubdirectory("pk-texts-").FullName;
        try
        {
            var missing = TextTable.Load(dir, out var whyMissing);
            // The header starts with "name" where "key" is expected, which makes the whole table
            // unusable although its row is well formed.
            File.WriteAllText(Path.Combine(dir, TextTable.FileName), "name\tfr\nmenu.play\tJouer\n");
            var broken = TextTable.Load(dir, out var whyBroken);
            foreach (var (table, why) in new[] { (missing, whyMissing), (broken, whyBroken) })
            {
                Assert.Single(why);
                // Keys and languages of the built-in copy must match the shipped table in the same
                // order, so a key added to one has to be added to the other. The texts themselves
                // are not compared here.
                Assert.Equal(sounds.Texts.Keys, table.Keys);
                Assert.Equal(sounds.Texts.Languages, table.Languages);
            }
            Assert.Contains("first line", whyBroken[0]);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
