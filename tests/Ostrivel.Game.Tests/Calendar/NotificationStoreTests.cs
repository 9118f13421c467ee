/*
 * Tests the notification service together with the JSON file in which its store keeps the
 * schedule. The tests send notifications through the service and then read the file back from a
 * temporary folder, so they check what a later run would find on disk. A second service on the
 * same folder plays the part of the next program start.
 */
using System.Text.Json.Nodes;
using Ostrivel.Game.Services;
using Ostrivel.Services.Notifications;

namespace Ostrivel.Game.Tests.Calendar;

public sealed class NotificationStoreTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each gets its own folder, which
    /// Dispose deletes.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("ostrivel-notes-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_schedule_file_follows_every_change_and_a_new_start_empties_what_the_last_run_left()
    {
        var fire = new DateTime(2026, 3, 11, 5, 0, 0, DateTimeKind.Utc);
        var first = new PushNotificationService(new NotificationStore(_folder));
        first.Initialize("daily", "Daily puzzle", "Reminders");
        var note = first.CreatePushNotification();
        note.Title = "A new puzzle";
        note.FireTime = fire;
        first.SendPushNotification(note, "daily");

        var stored = Assert.Single(Scheduled())!;
        // The text was not set and is stored as an empty string. The fire time is written in UTC
        // with milliseconds and a "Z".
        Assert.Equal(("A new puzzle", "", "daily", "2026-03-11T05:00:00.000Z"),
            ((string)stored["Title"]!, (string)stored["Text"]!, (string)stored["ChannelId"]!, (string)stored["FireTime"]!));
        Assert.Equal("Daily puzzle", Document()["Channel"]?["Name"]?.GetValue<string>());

        var second = new PushNotificationService(new NotificationStore(_folder));
        second.Initialize("daily", "Daily puzzle", "Reminders");
        // This service has sent nothing itself, so the file becomes empty only if the stop also
        // covers entries left by the first one.
        second.StopAllPushNotifications();

        Assert.Empty(Scheduled());
    }

    [Fact]
    public void Due_notifications_are_handed_out_once_and_foreign_ones_are_refused()
    {
        var service = new PushNotificationService(new NotificationStore(_folder));
        var late = service.CreatePushNotification();
        late.FireTime = new DateTime(2026, 3, 12, 0, 0, 0, DateTimeKind.Utc);
        var early = service.CreatePushNotification();
        early.FireTime = new DateTime(2026, 3, 11, 0, 0, 0, DateTimeKind.Utc);
        // Sent in reverse order of time, so being due has to depend on FireTime and not on the
        // order of sending.
        service.SendPushNotification(late, "c");
        service.SendPushNotification(early, "c");

        Assert.Single(service.TakeDue(new DateTime(2026, 3, 11, 12, 0, 0, DateTimeKind.Utc)));
        // The same instant a second time yields nothing: a notification handed out leaves the
        // schedule. The file keeps the one for the 12th.
        Assert.Empty(service.TakeDue(new DateTime(2026, 3, 11, 12, 0, 0, DateTimeKind.Utc)));
        Assert.Single(Scheduled());
        Assert.Equal("Incorrect Notification Type", Assert.Throws<InvalidOperationException>(() => service.SendPushNotification(new Foreign(), "c")).Message);
        Assert.Equal("pushNotification", Assert.Throws<ArgumentNullException>(() => service.SendPushNotification(null!, "c")).ParamName);
    }

    /// <summary>
    /// Reads the file again on each call, so an assertion sees the current state on disk.
    /// </summary>
    private JsonNode Document() => JsonNode.Parse(File.ReadAllText(Path.Combine(_folder, NotificationStore.FileName)))!;

    private JsonArray Scheduled() => Document()["Scheduled"]!.AsArray();

    /// <summary>
    /// Implements the interface but does not come from CreatePushNotification, which is enough for
    /// the service to refuse it.
    /// </summary>
    private sealed class Foreign : IPushNotification
    {
        public string Group { set { } }

        public string Title { set { } }

        public string Text { set { } }

        public string SmallIcon { set { } }

        public string LargeIcon { set { } }

        public Engine.Color? Color { set { } }

        public DateTime FireTime { set { } }
    }
}
