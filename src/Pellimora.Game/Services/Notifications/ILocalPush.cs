namespace Pellimora.Game.Services;

/// <summary>The device's local notifications, as the scheduler uses them.</summary>
public interface ILocalPush
{
    void ClearAllNotifications();

    void CreateNotificationChannel(string ChannelID, string Title, string Desc);

    /// <returns>The service's id for the notification.</returns>
    int SetNotification(string title, string msg, int addSeconds, string smallIcon, string largeIcon, string channelID);
}

/// <summary>Local notifications through the platform's service.</summary>
public sealed class LocalPushForAndroid : ILocalPush
{
    static INotifications Service => App.Service<INotifications>();

    public void ClearAllNotifications() => Service.CancelAll();

    public void CreateNotificationChannel(string ChannelID, string Title, string Desc) =>
        Service.Register(new NotificationChannel(ChannelID, Title, Desc, Importance: "high"));

    public int SetNotification(string title, string msg, int addSeconds, string smallIcon, string largeIcon, string channelID) =>
        Service.Schedule(new Notification(title, msg, Clock.UtcNow.AddSeconds(addSeconds), smallIcon, largeIcon, channelID));
}
