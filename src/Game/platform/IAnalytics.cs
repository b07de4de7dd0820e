namespace PipKitchen.Game.Platform;

/// <summary>One parameter of an analytics event: a name with a text or a whole-number value.</summary>
public readonly record struct AnalyticsParameter(string Name, string? Text, long? Number)
{
    public static AnalyticsParameter Of(string name, string value) => new(name, value, null);
    public static AnalyticsParameter Of(string name, long value) => new(name, null, value);
}

/// <summary>Custom analytics events. Implementations never add a personal or device identifier.</summary>
public interface IAnalytics
{
    void LogEvent(string name, params AnalyticsParameter[] parameters);
}
