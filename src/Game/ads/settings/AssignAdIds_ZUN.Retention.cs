using System.Globalization;
using PipKitchen.Game.Core;

namespace PipKitchen.Game.Ads;

public sealed partial class AssignAdIds_ZUN
{
    public const string RetentionEvent = "Self Retention";
    public const string RetentionParameter = "AssignAdIds";

    /// <summary>
    /// Sends how many whole days have passed since the first start. A children's game keeps nothing that
    /// pins one install: the first start is saved as its day (local midnight), not its moment, and the event
    /// carries whole days, so neither can be read back to the moment the game was first opened.
    /// </summary>
    public void SendRetentionAnalytics()
    {
        var prefs = Engine.Prefs;
        var today = Engine.Io.Now.Date;
        if (!prefs.HasKey(saved_keys.StartDate)) prefs.SetString(saved_keys.StartDate, DateAsText(today));
        if (!TryReadDate(prefs.GetString(saved_keys.StartDate, ""), out oldDate))
        {
            // An unreadable first-start date would stop the start sequence on every start; start counting again.
            Engine.Log.Info("StartDate could not be read; counting from today");
            oldDate = today;
        }
        // A start date saved to the tick by an older version is rounded to its day.
        if (oldDate != oldDate.Date || oldDate.Kind != DateTimeKind.Local) oldDate = DateTime.SpecifyKind(oldDate.Date, DateTimeKind.Local);
        prefs.SetString(saved_keys.StartDate, DateAsText(oldDate));
        Engine.Log.Info("oldDate: " + oldDate.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture));
        currentDate = today;
        var days = Math.Max(0, (currentDate - oldDate).Days);
        Engine.Log.Info("Days : " + days.ToString(CultureInfo.InvariantCulture));
        SendAnalytics(RetentionEvent, RetentionParameter, days.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The date-time as its 64-bit value (ticks with the kind bits on top), in decimal text.</summary>
    public static string DateAsText(DateTime date) => date.ToBinary().ToString(CultureInfo.InvariantCulture);

    public static bool TryReadDate(string text, out DateTime date)
    {
        date = default;
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)) return false;
        try { date = DateTime.FromBinary(value); }
        catch (ArgumentException) { return false; }
        return true;
    }
}
