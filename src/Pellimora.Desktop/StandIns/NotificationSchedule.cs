using System.Text.Json;

namespace Pellimora.Desktop;

/// <summary>
/// Keeps the schedule in the data folder, and shows what comes due while the program runs. The game schedules when it loses the
/// focus and cancels when it has it back, so nothing shows during play.
/// </summary>
public sealed class NotificationSchedule(Action<Notification> show) : INotifications
{
    public const string FileName = "notifications.json";

    static readonly JsonSerializerOptions Readable = new() { WriteIndented = true };

    readonly List<Notification> pending = [];
    NotificationChannel? channel;
    int lastId;

    public void Register(NotificationChannel channel) => this.channel = channel;

    public int Schedule(Notification notification)
    {
        pending.Add(notification);
        Save();
        return ++lastId;
    }

    public void CancelAll()
    {
        pending.Clear();
        App.Files.TryDelete(FileName);
    }

    public void ShowDue()
    {
        while (pending.Count > 0 && pending.Find(notification => notification.DueUtc <= Clock.UtcNow) is { } due)
        {
            pending.Remove(due);
            Save();
            show(due);
        }
    }

    void Save() => App.Files.TryWriteText(FileName, JsonSerializer.Serialize(new { channel, pending }, Readable));
}
