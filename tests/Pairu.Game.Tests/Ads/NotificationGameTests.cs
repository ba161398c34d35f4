/*
 * Checks the reminders a NotificationGame component schedules when it starts, reading them back
 * from the recording notification service of a headless host. Tests run either a scene holding
 * just that component or the real home scene.
 */
using Pairu.Game.Tests.Flow;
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
    public void One_start_schedules_four_reminders_at_6_18_48_and_96_hours()
    {
        // Sets three of the component's texts to "changed", yet the fixed messages are expected:
        // values set in the scene must not reach the reminders.
        using var host = Home(n => n.notification2 = n.notification3 = n.notification4 = "changed");
        Assert.Equal(
            [
                Reminder(6, Attack),
                Reminder(18, Attack),
                Reminder(48, ComeBack),
                Reminder(96, ComeBack),
            ],
            Scheduled(host));
    }

    [Fact]
    public void Every_start_adds_four_more_and_none_replaces_another()
    {
        using var host = Home();
        // Loading the scene again starts a new component, so 4 + 4 = 8. The delays count from each
        // start, which makes the two halves equal.
        host.Engine.Scenes.LoadScene("Test");
        host.Step(2);
        var scheduled = Scheduled(host);
        Assert.Equal(8, scheduled.Count);
        Assert.Equal(scheduled.Take(4), scheduled.Skip(4));
    }

    [Fact]
    public void The_home_scene_holds_the_reminders()
    {
        using var host = new HeadlessHost(new PairuGame(), new HeadlessOptions { FirstScene = HomeScene.Portrait });
        host.Step();
        Assert.Equal(4, Scheduled(host).Count);
    }

    private static HeadlessHost Home(Action<NotificationGame>? scene = null) => TestScenes.Host(() =>
    {
        var reminders = new GameObject("NotificationGame").AddComponent<NotificationGame>();
        scene?.Invoke(reminders);
    });

    private static LocalNotification Reminder(int hours, string message) =>
        new(TimeSpan.FromHours(hours), "Pairu", message, Color.White, SmallIcon.Message);

    /// <summary>
    /// The cast holds only while the headless host registers the recording service.
    /// </summary>
    private static IReadOnlyList<LocalNotification> Scheduled(HeadlessHost host) =>
        ((RecordingNotificationService)host.Engine.Extras.Get<INotificationService>()!).Scheduled;
}
