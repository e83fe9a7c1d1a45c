namespace Pellimora.Engine;

/// <summary>Messages that the device shows at a set time, while the player is away.</summary>
public interface INotifications
{
    void Register(NotificationChannel channel);

    /// <returns>The notification's id.</returns>
    int Schedule(Notification notification);

    void CancelAll();
}

/// <summary>A kind of notification, as the device's settings list it.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description, string Importance);

/// <summary>One message, and when to show it.</summary>
public sealed record Notification(string Title, string Text, DateTime DueUtc, string SmallIcon, string LargeIcon, string ChannelId);
