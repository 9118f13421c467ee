using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Ostrivel.Engine;

namespace Ostrivel.Services.Notifications;

/// <summary>The registered notification channel.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description);

/// <summary>One scheduled local notification as the desktop keeps it; <see cref="FireTime"/> is UTC.</summary>
public sealed record StoredNotification(string ChannelId, string Title, string Text, string Group, string SmallIcon, string LargeIcon, DateTime FireTime);

/// <summary>
/// The desktop's stand-in for the system's notification schedule: <see cref="FileName"/> in the data
/// folder holds the channel and every pending notification,
/// <c>{"Version":1,"Channel":{...},"Scheduled":[{"ChannelId":...,"Title":...,"FireTime":"2026-01-01T20:00:00Z"}, ...]}</c>.
/// Every change rewrites it through <see cref="SafeFile"/>, so a crash mid-write keeps the previous schedule.
/// </summary>
public sealed class NotificationStore(string dataFolder, IFileSystem? files = null, TimeProvider? clock = null)
{
    private readonly SafeFile _safe = new(files, clock);

    /// <summary>Name of the schedule file in the data folder.</summary>
    public const string FileName = "notifications.json";

    private const int CurrentVersion = 1;

    /// <summary>The schedule file.</summary>
    public string FilePath { get; } = Path.Combine(dataFolder, FileName);

    /// <summary>Replaces the stored schedule with <paramref name="channel"/> and <paramref name="scheduled"/>.</summary>
    public void Save(NotificationChannel? channel, IReadOnlyList<StoredNotification> scheduled)
    {
        var list = new JsonArray();
        foreach (var notification in scheduled)
        {
            list.Add(new JsonObject
            {
                ["ChannelId"] = notification.ChannelId,
                ["Title"] = notification.Title,
                ["Text"] = notification.Text,
                ["Group"] = notification.Group,
                ["SmallIcon"] = notification.SmallIcon,
                ["LargeIcon"] = notification.LargeIcon,
                ["FireTime"] = DateTime.SpecifyKind(notification.FireTime, DateTimeKind.Utc).ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture),
            });
        }

        var document = new JsonObject
        {
            ["Version"] = CurrentVersion,
            ["Channel"] = channel is null ? null : new JsonObject { ["Id"] = channel.Id, ["Name"] = channel.Name, ["Description"] = channel.Description },
            ["Scheduled"] = list,
        };
        _safe.WriteAllText(FilePath, document.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
    }
}
