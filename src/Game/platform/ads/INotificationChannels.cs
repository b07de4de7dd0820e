namespace PipKitchen.Game.Platform.Ads;

public enum ChannelImportance { Low, Default, High }

/// <summary>A named reminder channel as the player sees it in the system's settings.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description, ChannelImportance Importance);

/// <summary>Notification services that know channels implement this too; reminders are still sent without it.</summary>
public interface INotificationChannels
{
    void RegisterChannel(NotificationChannel channel);
    IReadOnlyList<NotificationChannel> Channels { get; }
}
