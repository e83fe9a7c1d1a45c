namespace Pellimora.Game.Services;

/// <summary>Schedules notifications for the time that the player is away, and cancels them when the player is back.</summary>
public abstract class LocalPushNotification : Component
{
    protected ILocalPush localPush { get; } = new LocalPushForAndroid();

    public void InitLocalPushNotification()
    {
        localPush.ClearAllNotifications();
        CreateNotificationChannel();
    }

    public abstract void SetAllNotifications();

    protected abstract void CreateNotificationChannel();

    protected abstract void LifeRefilled();

    protected override void OnCreated() => localPush.ClearAllNotifications();

    protected override void OnAppFocus(bool focused)
    {
        if (focused) localPush.ClearAllNotifications();
    }
}
