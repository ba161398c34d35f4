/*
 * Covers reminders from scheduling to display. FileNotificationService keeps them in a file and
 * hands out the due ones, while UserTimerNotificationService passes them to systemd-run and falls
 * back on that file when refused. FakeClock sets the time and RecordingRunner takes the place of
 * real programs, so most tests neither wait nor start anything. A second file service on the same
 * path plays the part of a later launch, as only the file links the two.
 */
using Pairu.Platform.Core;
using Pairu.Platform.Notifications;
using Pairu.Platform.Rendering;

namespace Pairu.Platform.Tests.Notifications;

public class NotificationServiceTests
{
    private static readonly DateTimeOffset Start = new(2030, 5, 1, 12, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// The delay is relative: the service adds it to its own clock's time when the reminder is
    /// scheduled.
    /// </summary>
    private static LocalNotification Reminder(double hours, string message) =>
        new(TimeSpan.FromHours(hours), "Pairu", message, Color.White, SmallIcon.Message);

    [Fact]
    public void The_file_keeps_reminders_across_launches_and_gives_each_once_when_due()
    {
        using var folder = new TempFolder();
        var clock = new FakeClock(Start);
        var path = folder.File(FileNotificationService.FileName);
        var first = new FileNotificationService(path, clock);
        first.Schedule(Reminder(18, "later"));
        // Scheduled out of order on purpose, since TakeDue must return the 6 hour reminder before
        // the 18 hour one.
        first.Schedule(Reminder(6, "sooner"));
        first.Schedule(Reminder(96, "much later"));

        // At 20 hours the reminders for 6 and 18 are due and the one for 96 is not.
        clock.Now = Start.AddHours(20);
        var next = new FileNotificationService(path, clock);
        Assert.Equal(["sooner", "later"], next.TakeDue().Select(n => n.Message));
        Assert.Empty(next.TakeDue());
        // A third instance reads the file, which shows that taking the due ones was also written
        // to disk.
        var left = Assert.Single(new FileNotificationService(path, clock).Kept());
        Assert.Equal(new KeptNotification(Start.AddHours(96), "Pairu", "much later"), left);
    }

    // A pipe would hang the launch and a huge file fill the memory: neither is read, and that is said once.
    [Theory]
    [InlineData("not json", null)]
    [InlineData("{\"version\": 2, \"notifications\": []}", null)]
    [InlineData("{\"version\": 1, \"notifications\": [{\"due\": \"soon\", \"title\": \"t\", \"message\": \"m\"}]}", null)]
    [InlineData("<pipe>", "is a pipe, not a regular file")]
    [InlineData("<larger than 4 MB>", "is larger than 4 MB")]
    public void A_file_that_cannot_be_read_counts_as_empty_and_is_written_anew(string content, string? problem)
    {
        using var folder = new TempFolder();
        var path = folder.File(FileNotificationService.FileName);
        // The bracketed contents are markers, not text to write. The large file is MaxBytes + 1
        // spaces, one byte over the limit because a space takes one byte in UTF-8.
        if (content == "<pipe>") TempFolder.MakePipe(path);
        else File.WriteAllText(path, content == "<larger than 4 MB>" ? new string(' ', FileNotificationService.MaxBytes + 1) : content);
        var lines = new List<string>();
        var service = new FileNotificationService(path, new FakeClock(Start), lines.Add);
        Assert.Empty(service.Kept());
        service.Schedule(Reminder(6, "hello"));
        Assert.Equal("hello", Assert.Single(new FileNotificationService(path, new FakeClock(Start)).Kept()).Message);
        // Bad JSON, another version and a bad date are passed over silently. The pipe and the
        // oversized file give exactly one line, though the service is used twice.
        Assert.Equal(problem is null ? [] : [$"Reminders file {path} {problem}; its reminders are dropped"], lines);
    }

    [Fact]
    public void The_desktop_timer_gets_a_user_timer_named_for_the_game_that_runs_notify_send_with_its_arguments_as_a_list()
    {
        var runner = new RecordingRunner();
        using var folder = new TempFolder();
        var service = Timer(folder, runner, "0a1b2c3d");
        service.Schedule(Reminder(6, "Come back; $(rm -rf ~) \"now\""));
        service.Schedule(Reminder(18, "again"));
        var (program, arguments) = runner.Started[0];
        Assert.Equal("systemd-run", program);
        // The name joins the owner mark, the clock's milliseconds and a counter. The clock stands
        // still here, so only the counter keeps the two units apart.
        var unit = "pairu-reminder-0a1b2c3d-" + Start.ToUnixTimeMilliseconds() + "-1";
        // Six hours are 6 * 3600 = 21600 seconds. The message stays one list element with its
        // shell characters untouched, and the -- keeps a title or message that begins with a dash
        // from being read as an option.
        Assert.Equal(
            [
                "--user", "--quiet", "--unit=" + unit, "--on-active=21600s", "--timer-property=AccuracySec=1s",
                "notify-send", "--app-name=Pairu", "--icon=/data/icon.png", "--", "Pairu", "Come back; $(rm -rf ~) \"now\"",
            ],
            arguments);
        Assert.Contains("--unit=pairu-reminder-0a1b2c3d-" + Start.ToUnixTimeMilliseconds() + "-2", runner.Started[1].Arguments);
    }

    [Fact]
    public void Withdrawing_stops_only_the_timers_named_for_this_data_folder_and_holds_new_ones_until_it_is_over()
    {
        var runner = new RecordingRunner { defer = true };
        using var folder = new TempFolder();
        var clock = new FakeClock(Start);
        var file = new FileNotificationService(folder.File("n.json"), clock);
        // Stands for a reminder from an earlier run. It is not due yet, so withdrawing has to
        // clear it from the file as well as stop the timers.
        file.Keep(Start.AddHours(5), "Pairu", "left from before");
        var service = new UserTimerNotificationService(file, runner, clock, "0a1b2c3d", "pairu");

        service.WithdrawPending();
        // Scheduled while the stop command is still running. A timer started now would match the
        // pattern being stopped and could be ended with the old ones, so it has to wait.
        service.Schedule(Reminder(6, "new"));
        var (program, arguments) = Assert.Single(runner.Started);
        Assert.Equal("systemctl", program);
        Assert.Equal(["--user", "--quiet", "stop", "pairu-reminder-0a1b2c3d-*.timer"], arguments);
        Assert.Empty(file.Kept());

        // Two seconds pass while the stop runs, so the held timer must be set to 21600 - 2 = 21598
        // seconds.
        clock.Now = Start.AddSeconds(2);
        runner.Finish(0);
        Assert.Equal("systemd-run", runner.Started[^1].Program);
        // Still six hours from the scheduling.
        Assert.Contains("--on-active=21598s", runner.Started[^1].Arguments);
    }

    /// <summary>
    /// The mark must be the same at each launch, or the stop pattern would miss timers set by
    /// earlier runs. Hex digits alone also keep wildcards out of that pattern.
    /// </summary>
    [Fact]
    public void A_data_folder_always_gets_the_same_owner_mark_and_another_folder_another()
    {
        var first = UserTimerNotificationService.OwnerOf("/home/p/.local/share/pairu");
        Assert.Matches("^[0-9a-f]{8}$", first);
        Assert.Equal(first, UserTimerNotificationService.OwnerOf("/home/p/.local/share/pairu"));
        Assert.NotEqual(first, UserTimerNotificationService.OwnerOf("/tmp/test-run"));
    }

    [Fact]
    public void Withdrawing_from_the_file_drops_the_reminders_not_due_and_keeps_the_due_ones()
    {
        using var folder = new TempFolder();
        var clock = new FakeClock(Start);
        var file = new FileNotificationService(folder.File(FileNotificationService.FileName), clock);
        // Keep takes an absolute time, so a reminder can be put in the file already overdue.
        file.Keep(Start.AddHours(-1), "Pairu", "due");
        file.Keep(Start.AddHours(6), "Pairu", "pending");
        file.WithdrawPending();
        Assert.Equal("due", Assert.Single(file.Kept()).Message);
    }

    [Theory]
    [InlineData("share/icons/hicolor/256x256/apps/pairu.png", "pairu")]
    [InlineData("usr/share/pixmaps/pairu.png", "pairu")]
    [InlineData(null, "copy")]
    public void A_reminder_carries_the_installed_icon_else_a_copy_in_the_data_folder(string? installed, string expected)
    {
        using var folder = new TempFolder();
        // The dictionary and the file set stand in for the environment and the disk. Rows starting
        // with "usr" fall under XDG_DATA_DIRS, the other installed one under XDG_DATA_HOME.
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = "/home/p/share", ["XDG_DATA_DIRS"] = "/usr/share" };
        var files = new HashSet<string>();
        if (installed is not null) files.Add(installed.StartsWith("usr", StringComparison.Ordinal) ? "/" + installed : "/home/p/" + installed);
        // Two by two pixels of four bytes each, 16 bytes in all.
        var icon = new Sprite("icon", 2, 2, [255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255, 255, 255, 255, 255]);

        var resolved = ReminderIcon.Resolve("pairu", folder.Path, () => icon, k => env.GetValueOrDefault(k), files.Contains);

        var copy = folder.File(ReminderIcon.FileName);
        // An installed icon is passed on by its name, a copy by its full path.
        Assert.Equal(expected == "copy" ? copy : "pairu", resolved);
        Assert.Equal(expected == "copy", File.Exists(copy));
        if (expected == "copy")
        {
            using var png = new MemoryStream();
            PngWriter.Write(png, 2, 2, icon.Pixels);
            Assert.Equal(png.ToArray(), File.ReadAllBytes(copy));
        }
    }

    /// <summary>
    /// The rows are a program that does not start, one that starts but ends with 1, and one that
    /// ends with 0. Only the last counts as accepted.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 1)]
    [InlineData(true, 1, 1)]
    [InlineData(true, 0, 0)]
    public void A_reminder_the_desktop_timer_refuses_is_kept_in_the_file(bool starts, int exitCode, int kept)
    {
        using var folder = new TempFolder();
        var file = new FileNotificationService(folder.File("n.json"), new FakeClock(Start));
        var runner = new RecordingRunner { starts = starts, exitCode = exitCode };
        // The runner is not deferred, so the exit code arrives before Schedule returns and the
        // file can be checked at once.
        new UserTimerNotificationService(file, runner, new FakeClock(Start), "0a1b2c3d", "pairu").Schedule(Reminder(48, "m"));
        Assert.Equal(kept, file.Kept().Count);
        if (kept == 1) Assert.Equal(Start.AddHours(48), file.Kept()[0].Due);
    }

    /// <summary>
    /// Either socket is enough to show a user session. Without the runtime folder, without a socket
    /// or without the programs on the path, the answer is no.
    /// </summary>
    [Theory]
    [InlineData("/run/user/1000", "/run/user/1000/bus", "/usr/bin", true)]
    [InlineData("/run/user/1000", "/run/user/1000/systemd/private", "/usr/bin", true)]
    [InlineData(null, "/run/user/1000/bus", "/usr/bin", false)]
    [InlineData("/run/user/1000", null, "/usr/bin", false)]
    [InlineData("/run/user/1000", "/run/user/1000/bus", "/opt/none", false)]
    public void The_desktop_timer_needs_a_user_session_and_both_programs(string? runtime, string? socket, string programs, bool available)
    {
        var files = new HashSet<string> { "/usr/bin/systemd-run", "/usr/bin/notify-send" };
        if (socket is not null) files.Add(socket);
        // /bin comes first and holds neither program, so the search has to go on to the next entry
        // of PATH.
        var env = new Dictionary<string, string?> { ["XDG_RUNTIME_DIR"] = runtime, ["PATH"] = "/bin:" + programs };
        Assert.Equal(available, UserTimerProbe.IsAvailable(k => env.GetValueOrDefault(k), files.Contains));
    }

    [Fact]
    public void A_launch_shows_the_reminders_that_came_due_and_keeps_the_rest_in_the_file()
    {
        using var folder = new TempFolder();
        var path = folder.File(FileNotificationService.FileName);
        // Install is given no clock, so this test uses real time, with dues an hour back and five
        // hours ahead to leave a wide margin.
        var kept = new FileNotificationService(path, TimeProvider.System);
        kept.Keep(DateTimeOffset.UtcNow.AddHours(-1), "Pairu", "Your garden misses you");
        kept.Keep(DateTimeOffset.UtcNow.AddHours(5), "Pairu", "Not yet");
        using var host = TestScenes.Host(() => { });

        // The icon callback throws, which proves that no icon is asked for when the desktop timer
        // is off.
        var service = DesktopNotifications.Install(host.Engine, folder.Path, useDesktopTimer: false, "pairu", () => throw new InvalidOperationException("no icon wanted"));

        Assert.Same(service, host.Engine.Extras.Get<INotificationService>());
        Assert.IsType<FileNotificationService>(service);
        Assert.Contains("Reminder: Pairu: Your garden misses you", host.LogLines);
        Assert.DoesNotContain(host.LogLines, l => l.Contains("Not yet"));
        // This older instance sees what the installed one removed, so Kept has to go by the file
        // and not by entries it remembers.
        Assert.Equal("Not yet", Assert.Single(kept.Kept()).Message);
        Assert.NotNull(GameObject.Find(ReminderToast.ObjectName));
        // The extra 0.1 carries the time past the toast's end even if that falls between two
        // frames.
        host.Advance(ReminderToast.Seconds + 0.1f);
        Assert.Null(GameObject.Find(ReminderToast.ObjectName));
    }

    [Theory]
    [InlineData("true", true, 0)]
    [InlineData("false", true, 1)]
    [InlineData("pairu-no-such-program", false, -1)]
    public void Outside_programs_report_whether_they_started_and_how_they_ended(string program, bool started, int exitCode)
    {
        if (!OperatingSystem.IsLinux()) return;
        using var exited = new ManualResetEventSlim();
        // Stays -1 if the callback never runs, which is what the row with the missing program
        // expects.
        var code = -1;
        Assert.Equal(started, new ProcessCommandRunner().Start(program, ["ignored argument"], c =>
        {
            code = c;
            exited.Set();
        }));
        // The exit may be reported after Start has returned, so the test waits for it, up to ten
        // seconds. A program that never started reports nothing to wait for.
        if (started) Assert.True(exited.Wait(TimeSpan.FromSeconds(10)));
        Assert.Equal(exitCode, code);
    }

    /// <summary>
    /// The file and the service get separate clocks, both fixed at Start. A test that moves time
    /// has to build the service itself with one shared clock.
    /// </summary>
    private static UserTimerNotificationService Timer(TempFolder folder, RecordingRunner runner, string owner) =>
        new(new FileNotificationService(folder.File("n.json"), new FakeClock(Start)), runner, new FakeClock(Start), owner, "/data/icon.png");

    /// <summary>Ends each program at once, or, deferred, when the test says.</summary>
    private sealed class RecordingRunner : ICommandRunner
    {
        public readonly List<(string Program, IReadOnlyList<string> Arguments)> Started = new();
        private readonly List<Action<int>> running = new();
        /// <summary>
        /// When false, Start still records the attempt but returns false and never calls exited.
        /// </summary>
        public bool starts = true;
        public bool defer;
        public int exitCode;

        /// <summary>
        /// Unless deferred, exited runs inside this call, so the caller hears of the end before it
        /// learns that the program started.
        /// </summary>
        public bool Start(string program, IReadOnlyList<string> arguments, Action<int> exited)
        {
            Started.Add((program, arguments));
            if (!starts) return false;
            if (defer) running.Add(exited);
            else exited(exitCode);
            return true;
        }

        public void Finish(int code)
        {
            // Copied and cleared before the calls, because a callback may start another program.
            // With defer set, that would add to the list during the loop and break the
            // enumeration.
            var ended = running.ToArray();
            running.Clear();
            foreach (var exited in ended) exited(code);
        }
    }
}
