/*
 * Turns the store's values into the bytes of one file and back. Encode writes a snapshot that
 * StoreFiles puts on disk; TryDecode checks the hash and magic word before it parses any entry,
 * and answers null for content it rejects, which makes StoreFiles turn to another copy. The two
 * methods must agree on field order and widths, so a change to one needs the same change in the
 * other.
 */
using System.Security.Cryptography;
using System.Text;

namespace Wuzzletop.Engine.Storage;

/// <summary>A stored value: an int, a float or a text.</summary>
public readonly record struct StoreValue(StoreValueKind Kind, int Int, float Float, string? Text)
{
    /// <summary>
    /// Unused fields stay zero or null, so record equality compares just the kind and its value;
    /// KeyValueStore relies on that to skip writes that change nothing.
    /// </summary>
    public static StoreValue Of(int value) => new(StoreValueKind.Int, value, 0, null);
    public static StoreValue Of(float value) => new(StoreValueKind.Float, 0, value, null);
    public static StoreValue Of(string value) => new(StoreValueKind.Text, 0, 0, value);
}

/// <summary>
/// These numbers are written into the file, so renumbering them would make existing stores
/// unreadable.
/// </summary>
public enum StoreValueKind : byte
{
    Int = 1,
    Float = 2,
    Text = 3,
}

/// <summary>
/// The store's file: a magic word, the entries, and a SHA-256 of everything before it. Values are
/// kept as raw bits, so nothing depends on the culture of the machine that wrote them.
/// </summary>
public static class StoreFormat
{
    static readonly byte[] Magic = "WZKV"u8.ToArray();
    const int Version = 1;
    const int HashLength = 32;

    public static byte[] Encode(IReadOnlyDictionary<string, StoreValue> entries)
    {
        using var buffer = new MemoryStream();
        // Disposing the writer flushes it before the buffer is read, and leaveOpen keeps the
        // buffer usable afterwards.
        using (var w = new BinaryWriter(buffer, Encoding.UTF8, leaveOpen: true))
        {
            w.Write(Magic);
            w.Write(Version);
            w.Write(entries.Count);
            foreach (var (key, value) in entries)
            {
                w.Write((byte)value.Kind);
                // Strings carry a length prefix, so an int under "hp" takes 1 + 3 + 4 = 8 bytes.
                w.Write(key);
                switch (value.Kind)
                {
                    case StoreValueKind.Int:
                        w.Write(value.Int);
                        break;
                    case StoreValueKind.Float:
                        w.Write(value.Float);
                        break;
                    default:
                        w.Write(value.Text ?? "");
                        break;
                }
            }
        }
        var body = buffer.ToArray();
        var file = new byte[body.Length + HashLength];
        body.CopyTo(file, 0);
        SHA256.HashData(body, file.AsSpan(body.Length));
        return file;
    }

    /// <summary>The entries of a file, or null when it is torn, damaged or not a store at all.</summary>
    public static Dictionary<string, StoreValue>? TryDecode(byte[] file)
    {
        // The smallest valid file is an empty store: 4 + 8 + 32 = 44 bytes, the 8 being version
        // and count.
        if (file.Length < Magic.Length + 8 + HashLength)
            return null;
        var body = file.AsSpan(0, file.Length - HashLength);
        Span<byte> hash = stackalloc byte[HashLength];
        SHA256.HashData(body, hash);
        if (!hash.SequenceEqual(file.AsSpan(file.Length - HashLength)) || !body[..Magic.Length].SequenceEqual(Magic))
            return null;
        try
        {
            // The reader ends where the body ends, so a wrong count cannot read hash bytes as
            // entries.
            using var r = new BinaryReader(new MemoryStream(file, 0, body.Length), Encoding.UTF8);
            r.ReadBytes(Magic.Length);
            if (r.ReadInt32() != Version)
                return null;
            var count = r.ReadInt32();
            var entries = new Dictionary<string, StoreValue>(Math.Max(0, count));
            for (var i = 0; i < count; i++)
            {
                var kind = (StoreValueKind)r.ReadByte();
                var key = r.ReadString();
                // A repeated key keeps its last value.
                entries[key] = kind switch
                {
                    StoreValueKind.Int => StoreValue.Of(r.ReadInt32()),
                    StoreValueKind.Float => StoreValue.Of(r.ReadSingle()),
                    StoreValueKind.Text => StoreValue.Of(r.ReadString()),
                    _ => throw new InvalidDataException("unknown value kind"),
                };
            }
            return entries;
        }
        catch (Exception e) when (e is EndOfStreamException or InvalidDataException or IOException)
        {
            return null;
        }
    }
}
