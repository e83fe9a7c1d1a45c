/*
 * Checks which notifications are pending as the game loses focus, regains it and quits. The first
 * test reads the machine's recording service, the second puts in the desktop's
 * NotificationSchedule, which keeps pending entries in a file and hands due ones to a callback.
 */
using Pellimora.Desktop;
using Pellimora.Game.Services;

namespace Pellimora.Tests.Shops;

public sealed class NotificationTests
{
    [Theory]
    [InlineData(0, 7)]
    [InlineData(1, 8)]
    [InlineData(5, 9)]
    public void Leaving_schedules_one_set_returning_cancels_it_and_quitting_leaves_the_reminders(int livesSpent, int expected)
    {
        using var game = Driver.InLobby();
        // This list is live: the later calls to Focus and Quit change it in place.
        var scheduled = game.Machine.Notifications.Scheduled;
        for (var i = 0; i < livesSpent; i++) LifeSystem.Instance.UseLife();

        game.Focus(false);
        Game.Data.DataManager.Instance.SaveAllDataToFile();
        Assert.Equal(expected, scheduled.Count);
        Assert.Equal(Clock.UtcNow.AddDays(7), scheduled[^1].DueUtc);
        Assert.Equal(game.Machine.Notifications.Channel!.Id, scheduled[0].ChannelId);

        game.Focus(true);
        Assert.Empty(scheduled);

        game.App.Quit();
        // Quitting leaves 7 whatever was spent. With five lives used, 9 were pending on leaving,
        // so two of them are not kept here.
        Assert.Equal(7, scheduled.Count);
    }

    [Fact]
    public void The_desktop_shows_what_has_come_due_once_and_keeps_the_rest_in_its_file()
    {
        List<Notification> shown = [];
        var schedule = new NotificationSchedule(shown.Add);
        var machine = Machine.Online();
        machine.Services.With<INotifications>(schedule);
        using var game = Driver.InLobby(machine).Focus(false);

        machine.Clock.Advance(TimeSpan.FromHours(25));
        schedule.ShowDue();
        // The second call must show nothing more, or Assert.Single below fails.
        schedule.ShowDue();
        Assert.StartsWith("We can", Assert.Single(shown).Text);
        Assert.DoesNotContain("We can", App.Files.ReadText(NotificationSchedule.FileName));
        Assert.Contains("Have lunch", App.Files.ReadText(NotificationSchedule.FileName));

        // Returning cancels what is left, and an empty schedule leaves no file behind.
        game.Focus(true);
        Assert.False(App.Files.Exists(NotificationSchedule.FileName));
    }
}
