using System.Globalization;
using PipKitchen.Game.Core;

namespace PipKitchen.Game.Ads;

public sealed partial class AssignAdIds_ZUN
{
    public const string RetentionEvent = "Self Retention";
    public const string RetentionParameter = "AssignAdIds";

    /// <summary>Sends how many days (with the fraction) have passed since the first start.</summary>
    public void SendRetentionAnalytics()
    {
        var prefs = Engine.Prefs;
        if (!prefs.HasKey(saved_keys.StartDate)) prefs.SetString(saved_keys.StartDate, DateAsText(Engine.Io.Now));
        if (!TryReadDate(prefs.GetString(saved_keys.StartDate, ""), out oldDate))
        {
            // An unreadable first-start date would stop the start sequence on every start; start counting again.
            Engine.Log.Info("StartDate could not be read; counting from now");
            oldDate = Engine.Io.Now;
            prefs.SetString(saved_keys.StartDate, DateAsText(oldDate));
        }
        Engine.Log.Info("oldDate: " + oldDate.ToString(CultureInfo.InvariantCulture));
        currentDate = Engine.Io.Now;
        Engine.Log.Info("Date : " + currentDate.ToString(CultureInfo.InvariantCulture));
        var span = currentDate - oldDate;
        Engine.Log.Info("Difference: " + span.ToString() + " : Days : " + span.Days.ToString(CultureInfo.InvariantCulture));
        SendAnalytics(RetentionEvent, RetentionParameter, span.TotalDays.ToString(CultureInfo.InvariantCulture));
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
