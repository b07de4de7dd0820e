using PipKitchen.Engine;
using PipKitchen.Engine.Services;
using PipKitchen.Game.Core;
using Xunit;

namespace PipKitchen.Game.Tests.Access;

public class InputSettingsTests
{
    [Fact]
    public void Absent_keys_read_as_the_defaults()
    {
        var prefs = new SavedPrefs(null, new Log());
        Assert.Equal(InputMode.Pointer, InputSettings.Mode(prefs));
        Assert.Equal(2f, InputSettings.ScanSeconds(prefs));
        Assert.False(InputSettings.TwoClickCarry(prefs));
    }

    [Theory]
    [InlineData(0.2f, 1f)]
    [InlineData(3.5f, 3.5f)]
    [InlineData(60f, 5f)]
    [InlineData(float.NaN, 2f)]
    public void Scan_pace_stays_between_one_and_five_seconds(float stored, float read)
    {
        var prefs = new SavedPrefs(null, new Log());
        prefs.SetFloat(InputSettings.ScanSecondsKey, stored);
        Assert.Equal(read, InputSettings.ScanSeconds(prefs));
    }

    [Theory]
    [InlineData(3, InputMode.Switch)]
    [InlineData(7, InputMode.Pointer)]
    [InlineData(-1, InputMode.Pointer)]
    public void A_mode_out_of_range_reads_as_pointer(int stored, InputMode read)
    {
        var prefs = new SavedPrefs(null, new Log());
        prefs.SetInt(InputSettings.InputModeKey, stored);
        Assert.Equal(read, InputSettings.Mode(prefs));
    }
}
