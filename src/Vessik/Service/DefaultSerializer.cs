using System.Text;
using Puddle.Logging;
using Puddle.Storage;

namespace Vessik.Service;

/// <summary>
/// The pending notifications as a little-endian binary file, rewritten whole: version 1, the count, then per entry
/// whether it has an id, the id, title, body and data (UTF-8 with a 7-bit length), the badge, and the local delivery
/// time in ticks. The scheduled and reschedule flags are not kept.
/// </summary>
public sealed class DefaultSerializer(string filename) : IPendingNotificationsSerializer
{
    public const int VERSION = 1;

    // The smallest entry: the id flag, three empty texts, the badge and the time.
    private const int MIN_ENTRY_BYTES = 1 + 3 + 4 + 8;

    private readonly string m_filename = filename;

    public void Serialize(IList<PendingNotification> notifications)
    {
        using var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(VERSION);
            writer.Write(notifications.Count);
            foreach (var pending in notifications)
            {
                var n = pending.Notification;
                writer.Write((byte)(n.Id.HasValue ? 1 : 0));
                if (n.Id is { } id)
                {
                    writer.Write(id);
                }

                writer.Write(n.Title ?? "");
                writer.Write(n.Body ?? "");
                writer.Write(n.Data ?? "");
                writer.Write(n.BadgeNumber);
                writer.Write(pending.DeliveryTime.Ticks);
            }
        }

        AtomicFile.WriteAllBytes(m_filename, stream.ToArray());
    }

    public IList<PendingNotification>? Deserialize(NotificationsPlatform platform)
    {
        var read = RegularFile.ReadBytes(m_filename);
        if (read.Status == FileReadStatus.Missing)
        {
            return null;
        }

        try
        {
            if (read.Status != FileReadStatus.Read)
            {
                throw new InvalidDataException($"{m_filename} {read.Problem}");
            }

            return Read(read.Bytes, platform);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or ArgumentException or DecoderFallbackException)
        {
            Log.Exception(new InvalidDataException($"the pending notifications in {m_filename} could not be read: {e.Message}", e));
            return null;
        }
    }

    private static List<PendingNotification> Read(byte[] bytes, NotificationsPlatform platform)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes), new UTF8Encoding(false, throwOnInvalidBytes: true));
        var version = reader.ReadInt32();
        var count = reader.ReadInt32();

        // A count the bytes cannot hold is damage, found before any entry is made.
        if (count < 0 || count > (bytes.Length - 8) / MIN_ENTRY_BYTES)
        {
            throw new InvalidDataException($"it claims {count} entries in {bytes.Length} bytes");
        }

        var entries = new List<PendingNotification>(count);
        for (var i = 0; i < count; i++)
        {
            var n = platform.CreateNotification();
            if (reader.ReadByte() == 1)
            {
                n.Id = reader.ReadInt32();
            }

            n.Title = reader.ReadString();
            n.Body = reader.ReadString();
            if (version != 0)
            {
                n.Data = reader.ReadString();
            }

            n.BadgeNumber = reader.ReadInt32();
            var time = new DateTime(reader.ReadInt64(), DateTimeKind.Unspecified);
            entries.Add(new PendingNotification(n, time, scheduled: false));
        }

        return entries;
    }
}
