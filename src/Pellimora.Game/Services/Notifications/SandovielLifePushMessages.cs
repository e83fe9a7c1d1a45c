/*
 * Fills in what LocalPushNotification leaves open: the channel, the messages and their times.
 * SetAllNotifications schedules everything in one go, as delays in seconds from the moment of the
 * call. It cancels nothing itself; the base class does that on creation, on
 * InitLocalPushNotification and when the application gets the focus back.
 */
using Pellimora.Game.Data;

namespace Pellimora.Game.Services;

/// <summary>The game's notifications: two about the lives, and a reminder on each of seven days.</summary>
public sealed class SandovielLifePushMessages : LocalPushNotification
{
    const string Title = "Pellimora";
    const string ChannelID = "1002";
    const int Day = 86400;

    static readonly string[] Reminders =
    [
        "We can't build a beautiful house without your help! You'll help me, right?",
        "Do you like to decorate? Play Quarrenhall!",
        "Decorate nicely with Corvessa!Tab here now!",
        "Are you waiting for your dream house ? Meet now!",
        "Have lunch with friends at Quarrenhall!",
        "Do you like to decorate? Play Quarrenhall!",
        "Are you waiting for your dream house ? Meet now!",
    ];

    /// <summary>Unlike a <see cref="Singleton{T}"/>, it is still there for the save at the application's end.</summary>
    public static SandovielLifePushMessages Instance => Published<SandovielLifePushMessages>.OrNull ?? Create();

    public override void SetAllNotifications()
    {
        // Without the player's data the messages about lives are left out, but the reminders are
        // still scheduled.
        if (DataManager.IsAvailable) LifeRefilled();
        // The first reminder, index 0, comes after 86400 seconds, and the last, index 6, after
        // 604800. The array's order is the order of the days.
        foreach (var (index, reminder) in Reminders.Index()) NotificationMessage(reminder, (index + 1) * Day);
    }

    protected override void CreateNotificationChannel() =>
        localPush.CreateNotificationChannel(ChannelID, Title, "SandovielLife push notification");

    protected override void LifeRefilled()
    {
        var lives = DataManager.UserInfo.lifeData;
        // This one is only for a player with no lives, the next only when there is time left until
        // they are full. At zero lives both can be scheduled.
        if (lives.life_count == 0) NotificationMessage("You just got a new life! Come back to Quarrenhall to use it!", lives.remainTime);
        if (lives.GetRemainTimeToFull() is > 0 and var toFull)
            NotificationMessage("Your lives are full!Come use them to decorate your home!", toFull);
    }

    static SandovielLifePushMessages Create()
    {
        var made = new SandovielLifePushMessages();
        new Node("_SandovielLifePushMessages").With(made).KeepAcrossScenes();
        // Published so that the next read of Instance finds this one instead of making another.
        Published<SandovielLifePushMessages>.Set(made);
        return made;
    }

    void NotificationMessage(string message, int time) =>
        localPush.SetNotification(Title, message, time, "small_icon_0", "icon_0", ChannelID);
}
