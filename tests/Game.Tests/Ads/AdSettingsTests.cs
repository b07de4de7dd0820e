using System.Globalization;
using PipKitchen.Game.Ads;
using PipKitchen.Game.Core;

namespace PipKitchen.Game.Tests.AdFramework;

public sealed class AdSettingsTests : IDisposable
{
    private readonly AdRun _run = new();

    public void Dispose() => _run.Dispose();

    /// <summary>The event's days, which must be a whole number (no fraction that would date the first start).</summary>
    private int RetentionDays()
    {
        var (name, parameters) = Assert.Single(_run.Fakes.Analytics.Events);
        Assert.Equal("Self Retention", name);
        var p = Assert.Single(parameters);
        Assert.Equal("AssignAdIds", p.Name);
        return int.Parse(p.Text!, NumberStyles.None, CultureInfo.InvariantCulture);
    }

    private DateTime SavedStartDate() => DateTime.FromBinary(long.Parse(_run.Engine.Prefs.GetString(saved_keys.StartDate, ""), CultureInfo.InvariantCulture));

    [Fact]
    public void TheFirstStartSavesItsDayNotItsMomentAndReportsNoDays()
    {
        var before = DateTime.Today;
        _run.Start();
        var saved = SavedStartDate();
        Assert.InRange(saved, before, DateTime.Today);
        Assert.Equal(saved.Date, saved);
        Assert.Equal(DateTimeKind.Local, saved.Kind);
        Assert.Equal(0, RetentionDays());
    }

    [Theory]
    [InlineData(3)]
    [InlineData(0)]
    public void ALaterStartReportsWholeDaysAndRoundsAStartSavedToTheTickToItsDay(int daysAgo)
    {
        var first = DateTime.Today.AddDays(-daysAgo).AddHours(9.123456);
        _run.Engine.Prefs.SetString(saved_keys.StartDate, AssignAdIds_ZUN.DateAsText(first));
        _run.Start();
        Assert.Equal(daysAgo, RetentionDays());
        Assert.Equal(first.Date, SavedStartDate());
    }

    [Fact]
    public void AnUnreadableStartDateStartsCountingAgainAndTheRestOfTheStartStillRuns()
    {
        _run.Engine.Prefs.SetString(saved_keys.StartDate, "yesterday");
        _run.Start();
        Assert.Equal(0, RetentionDays());
        Assert.True(AssignAdIds_ZUN.TryReadDate(_run.Engine.Prefs.GetString(saved_keys.StartDate, ""), out _));
        Assert.Equal(10, _run.Reminders.Pending.Count);
    }

    [Fact]
    public void TheStartLoadsSavedIdentifiersAndSwitchesAndStartsTheVideoNetworkWithTheSavedGameId()
    {
        var prefs = _run.Engine.Prefs;
        prefs.SetString(saved_keys.admobInterstial, "saved-inter");
        prefs.SetString(saved_keys.korlId, "saved-game");
        prefs.SetString(saved_keys.LovinID, "saved-key");
        prefs.SetInt(saved_keys.banner_type, (int)BannerType.Smart_Banner);
        _run.Start();
        Assert.Equal(("saved-inter", "unit-banner", BannerType.Smart_Banner), (_run.Ids.admobInterstial, _run.Ids.admobBanner, _run.Ids.bannerType));
        Assert.Equal(("saved-game", false), (_run.Networks.Video.GameId, _run.Networks.Video.TestMode));
        Assert.Equal("saved-key", _run.Networks.Lovin.Key);
        Assert.Equal("saved-inter", _run.Networks.Admob.InterstitialUnit);
        Assert.Equal(_run.Settings.Links.StorePrefix + "org.pipkitchen.game", _run.Ids.rates_us);
    }

    [Fact]
    public void TenRemindersGoOutOnTheirOwnRegisteredChannelsEveryStart()
    {
        _run.Configure = ids => (ids.pushNotificationTitle, ids.pushNotificationDescription) = ("Pip", "Come and cook");
        var before = DateTime.UtcNow.Date;
        _run.Start();
        int[] days = [1, 3, 5, 7, 11, 15, 19, 23, 28, 31];
        var pending = _run.Reminders.Pending;
        Assert.Equal(days.Select(d => "day" + d), pending.Select(n => n.Channel));
        for (var i = 0; i < days.Length; i++)
        {
            // At the start of its UTC day: the schedule holds the first start's day, never its moment or time zone.
            Assert.InRange(pending[i].FireTime, before.AddDays(days[i]), DateTime.UtcNow.Date.AddDays(days[i]));
            Assert.Equal(pending[i].FireTime.Date, pending[i].FireTime);
            Assert.Equal(("Pip", "Come and cook", "icon_0", "icon_1"), (pending[i].Title, pending[i].Text, pending[i].SmallIcon, pending[i].LargeIcon));
        }
        Assert.Equal(days.Select(d => "day" + d), _run.Reminders.Registered.Select(c => c.Id));

        _run.Restart();
        Assert.Equal(10, _run.Reminders.Pending.Count);
    }

    [Fact]
    public void ASavedAlreadyStartedMarkSchedulesNoReminders()
    {
        _run.Engine.Prefs.SetInt(saved_keys.AlreadyStarted, 1);
        _run.Start();
        Assert.Empty(_run.Reminders.Pending);
    }

    [Fact]
    public void ASecondCopyOfTheSettingsObjectLeavesTheKeptOneServingAndStartsNothingAgain()
    {
        _run.Start();
        var kept = _run.Ids;
        AssignAdIds_ZUN.adsCounter = 4;
        _run.Start();
        Assert.Same(kept, AssignAdIds_ZUN.instance);
        Assert.Equal(4, AssignAdIds_ZUN.adsCounter);
        Assert.Single(_run.Fakes.Analytics.Events);
    }
}
