using System.Buffers;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using Pairu.Platform.Storage;

namespace Pairu.Platform.Notifications;

/// <summary>
/// Keeps reminders in a small file (<c>{"version": 1, "notifications": [{"due", "title", "message"}]}</c>)
/// for a machine without a desktop timer; the next launch takes the due ones and shows them. A file that
/// cannot be read counts as empty. Safe to call from any thread: a failed desktop timer hands its reminder
/// over from the thread that saw it fail.
/// </summary>
public sealed class FileNotificationService : INotificationService
{
    public const string FileName = "notifications.json";
    private const int Version = 1;

    /// <summary>Far above any real reminder file; a larger one is not read.</summary>
    public const int MaxBytes = 4 << 20;

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private readonly string path;
    private readonly TimeProvider clock;
    private readonly Action<string> log;
    private readonly object gate = new();
    private bool refusalSaid;

    /// <param name="path">The notifications file.</param>
    /// <param name="clock">Tells which reminders are due.</param>
    /// <param name="log">
    /// Where a file refused as no regular file or as too large is said, once: the launch's first read finds
    /// it, on the game thread, and the next write replaces it.
    /// </param>
    public FileNotificationService(string path, TimeProvider clock, Action<string>? log = null)
    {
        this.path = path;
        this.clock = clock;
        this.log = log ?? (_ => { });
    }

    public void Schedule(LocalNotification notification) =>
        Keep(clock.GetUtcNow() + notification.Delay, notification.Title, notification.Message);

    public void Keep(DateTimeOffset due, string title, string message)
    {
        lock (gate)
        {
            var kept = Read();
            kept.Add(new KeptNotification(due, title, message));
            Write(kept);
        }
    }

    /// <summary>Drops the reminders that are not due yet; every one in the file is the game's own.</summary>
    public void WithdrawPending()
    {
        lock (gate)
        {
            var kept = Read();
            var now = clock.GetUtcNow();
            var due = kept.FindAll(k => k.Due <= now);
            if (due.Count < kept.Count) Write(due);
        }
    }

    /// <summary>Every reminder in the file, due or not.</summary>
    public IReadOnlyList<KeptNotification> Kept()
    {
        lock (gate) return Read();
    }

    /// <summary>Removes the reminders that are due and returns them, earliest first.</summary>
    public IReadOnlyList<KeptNotification> TakeDue()
    {
        lock (gate)
        {
            var kept = Read();
            var now = clock.GetUtcNow();
            var due = kept.FindAll(k => k.Due <= now);
            if (due.Count == 0) return due;
            Write(kept.FindAll(k => k.Due > now));
            due.Sort((a, b) => a.Due.CompareTo(b.Due));
            return due;
        }
    }

    private List<KeptNotification> Read()
    {
        var list = new List<KeptNotification>();
        if (!File.Exists(path)) return list;
        try
        {
            byte[] bytes = RegularFile.ReadAtMost(path, MaxBytes + 1);
            if (bytes.Length > MaxBytes)
            {
                Refuse($"is larger than {MaxBytes >> 20} MB");
                return list;
            }
            using var doc = JsonDocument.Parse(bytes);
            var root = doc.RootElement;
            if (!root.TryGetProperty("version", out var version) || version.ValueKind != JsonValueKind.Number || version.GetInt32() != Version)
                return list;
            if (!root.TryGetProperty("notifications", out var items) || items.ValueKind != JsonValueKind.Array) return list;
            foreach (var item in items.EnumerateArray())
            {
                if (item.ValueKind == JsonValueKind.Object
                    && item.TryGetProperty("due", out var due) && due.ValueKind == JsonValueKind.String
                    && DateTimeOffset.TryParse(due.GetString(), CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var at)
                    && item.TryGetProperty("title", out var title) && title.ValueKind == JsonValueKind.String
                    && item.TryGetProperty("message", out var message) && message.ValueKind == JsonValueKind.String)
                    list.Add(new KeptNotification(at, title.GetString()!, message.GetString()!));
            }
        }
        catch (NotRegularFileException e)
        {
            Refuse(e.Message);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or FormatException)
        {
            list.Clear();
        }
        return list;
    }

    private void Refuse(string problem)
    {
        if (refusalSaid) return;
        refusalSaid = true;
        log($"Reminders file {path} {problem}; its reminders are dropped");
    }

    // A new file beside the old one, then renamed over it: a crash leaves one or the other whole.
    private void Write(List<KeptNotification> kept)
    {
        var buffer = new ArrayBufferWriter<byte>(256);
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            writer.WriteNumber("version", Version);
            writer.WriteStartArray("notifications");
            foreach (var k in kept)
            {
                writer.WriteStartObject();
                writer.WriteString("due", k.Due.UtcDateTime.ToString("yyyy-MM-ddTHH:mm:ssZ", CultureInfo.InvariantCulture));
                writer.WriteString("title", k.Title);
                writer.WriteString("message", k.Message);
                writer.WriteEndObject();
            }
            writer.WriteEndArray();
            writer.WriteEndObject();
        }
        buffer.Write("\n"u8);
        var temp = path + ".tmp";
        try
        {
            DiskFileLayer.Instance.WriteDurably(temp, buffer.WrittenSpan);
            DiskFileLayer.Instance.Rename(temp, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A reminder that cannot be kept is lost; the game goes on.
        }
    }
}
