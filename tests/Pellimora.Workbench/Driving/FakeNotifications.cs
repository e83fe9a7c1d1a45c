/*
 * Keeps the channel and the scheduled notifications in memory, and delivers none.
 */
namespace Pellimora.Workbench;

/// <summary>A notification service that only keeps its schedule.</summary>
public sealed class FakeNotifications : INotifications
{
    public NotificationChannel? Channel { get; private set; }
    public List<Notification> Scheduled { get; } = [];

    public void Register(NotificationChannel channel) => Channel = channel;

    public int Schedule(Notification notification)
    {
        Scheduled.Add(notification);
        // The new count serves as the id: 1 for the first, and 1 again after CancelAll.
        return Scheduled.Count;
    }

    public void CancelAll() => Scheduled.Clear();
}
