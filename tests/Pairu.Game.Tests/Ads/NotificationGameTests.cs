/*
 * Checks the reminders that NotificationGame schedules when it starts, read back from the
 * recording notification service in the host's extras. One test starts the component alone; the
 * other runs the whole game through several scene loads, where the schedule must be made once and
 * in the game's own words.
 */
using Pairu.Game.Ads;
using Pairu.Game.Scenes;
using Pairu.Platform.Core;
using Pairu.Platform.Hosting;
using Pairu.Platform.Notifications;
using Pairu.Platform.Rendering;

namespace Pairu.Game.Tests.Ads;

public class NotificationGameTests
{
    private const string Attack = "Your flower garden is under attack by insects!";
    private const string ComeBack = "Come back, your flower garden needs you!";

    [Fact]
    public void A_start_takes_back_the_pending_reminders_then_schedules_four_at_6_18_48_and_96_hours()
    {
        using var host = TestScenes.Started(() =>
        {
            // Scheduled before the component exists, this one-hour reminder must be missing from
            // the recorded list: the start withdraws what is pending before it adds its four.
            LocalNotifications.service.Schedule(Reminder(1, "from an earlier launch"));
            var reminders = new GameObject("NotificationGame").AddComponent<NotificationGame>();
            // Texts set on the component before it starts do not last: the expected list holds the
            // standard messages, so the start writes them anew.
            reminders.notification2 = reminders.notification3 = reminders.notification4 = "changed";
        });
        Assert.Equal(
            [
                Reminder(6, Attack),
                Reminder(18, Attack),
                Reminder(48, ComeBack),
                Reminder(96, ComeBack),
            ],
            Recorded(host).Scheduled);
        Assert.Equal(1, Recorded(host).Withdrawals);
    }

    [Theory]
    [InlineData(null, "Loading")]
    [InlineData(null, "HomeP")]
    [InlineData("ClassicEasy", null)]
    public void A_run_schedules_once_in_its_first_scene_in_the_games_own_words_however_often_it_goes_home(string? mode, string? first)
    {
        using var host = new HeadlessHost(new PairuGame(mode), new HeadlessOptions { FirstScene = first });
        host.Step(2);
        // Both home scenes and the play scene are loaded, and the portrait home twice. A component
        // that scheduled again would raise the withdrawals above 1.
        foreach (var scene in new[] { HomeScene.Portrait, HomeScene.Landscape, PlayScene.Name, HomeScene.Portrait })
        {
            host.Engine.Scenes.LoadScene(scene);
            host.Step(2);
        }
        var scheduled = Recorded(host).Scheduled;
        Assert.Equal([6, 18, 48, 96], scheduled.Select(n => (int)n.Delay.TotalHours));
        Assert.All(scheduled, n => Assert.Equal("Pairu", n.Title));
        Assert.DoesNotContain(scheduled, n => n.Message.Contains("garden", StringComparison.Ordinal));
        Assert.Equal(1, Recorded(host).Withdrawals);
        Assert.Single(GameObject.FindObjectsOfType<NotificationGame>());
    }

    private static LocalNotification Reminder(int hours, string message) =>
        new(TimeSpan.FromHours(hours), "Pairu", message, Color.White, SmallIcon.Message);

    private static RecordingNotificationService Recorded(HeadlessHost host) =>
        (RecordingNotificationService)host.Engine.Extras.Get<INotificationService>()!;
}
