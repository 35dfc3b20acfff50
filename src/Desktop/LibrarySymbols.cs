using System.Runtime.InteropServices;
using System.Text;
using Raylib_cs;

namespace Wuzzletop.Desktop;

/// <summary>
/// Functions inside the drawing library that it does not export, found by name in its symbol
/// table and placed by two of its exported calls. Linux only; none where the table is stripped.
/// </summary>
static class LibrarySymbols
{
    /// <summary>The addresses of the named functions in this process, or none unless all are found.</summary>
    public static Dictionary<string, nint>? Functions(params string[] names)
    {
        if (!OperatingSystem.IsLinux())
            return null;
        var library = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
        var anchor = NativeLibrary.GetExport(library, nameof(Raylib.IsMouseButtonPressed));
        var check = NativeLibrary.GetExport(library, nameof(Raylib.IsMouseButtonDown));
        if (MappedFile(anchor) is not { } path)
            return null;
        var symbols = ElfFunctions(path, [nameof(Raylib.IsMouseButtonPressed), nameof(Raylib.IsMouseButtonDown), .. names]);
        if (symbols.Count < names.Length + 2)
            return null;
        // Two exported calls must agree on where the file lies in memory, or it is not this file.
        var origin = anchor - (nint)symbols[nameof(Raylib.IsMouseButtonPressed)];
        if (check - (nint)symbols[nameof(Raylib.IsMouseButtonDown)] != origin)
            return null;
        return names.ToDictionary(n => n, n => origin + (nint)symbols[n]);
    }

    /// <summary>The failures that mean the functions are not to be had here, not a fault of the game.</summary>
    public static bool NotToBeHad(Exception e) =>
        e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException
            or ArgumentException or FormatException or OverflowException;

    /// <summary>The file mapped at an address of this process.</summary>
    static string? MappedFile(nint address)
    {
        var at = (ulong)address;
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length < 6)
                continue;
            var range = fields[0].Split('-');
            if (at >= Convert.ToUInt64(range[0], 16) && at < Convert.ToUInt64(range[1], 16))
                return fields[5].Trim();
        }
        return null;
    }

    /// <summary>The offsets of the named functions in a 64-bit little-endian ELF file's symbol table.</summary>
    static Dictionary<string, ulong> ElfFunctions(string path, params string[] names)
    {
        const uint SymbolTable = 2;
        const int Function = 2;
        var found = new Dictionary<string, ulong>();
        var data = File.ReadAllBytes(path);
        if (data.Length < 64 || data[0] != 0x7f || data[1] != 'E' || data[2] != 'L' || data[3] != 'F' || data[4] != 2 || data[5] != 1)
            return found;
        var span = data.AsSpan();
        var sections = (int)BitConverter.ToUInt64(span[0x28..]);
        var sectionSize = BitConverter.ToUInt16(span[0x3A..]);
        var sectionCount = BitConverter.ToUInt16(span[0x3C..]);
        var wanted = names.Select(Encoding.ASCII.GetBytes).ToArray();
        for (var i = 0; i < sectionCount; i++)
        {
            var header = sections + i * sectionSize;
            if (BitConverter.ToUInt32(span[(header + 4)..]) != SymbolTable)
                continue;
            var table = (int)BitConverter.ToUInt64(span[(header + 0x18)..]);
            var size = (int)BitConverter.ToUInt64(span[(header + 0x20)..]);
            var entry = (int)BitConverter.ToUInt64(span[(header + 0x38)..]);
            var strings = sections + (int)BitConverter.ToUInt32(span[(header + 0x28)..]) * sectionSize;
            var text = (int)BitConverter.ToUInt64(span[(strings + 0x18)..]);
            for (var s = table; entry > 0 && s + entry <= table + size; s += entry)
            {
                if ((data[s + 4] & 0xf) != Function)
                    continue;
                var name = span[(text + (int)BitConverter.ToUInt32(span[s..]))..];
                name = name[..name.IndexOf((byte)0)];
                for (var n = 0; n < wanted.Length; n++)
                    if (name.SequenceEqual(wanted[n]))
                        found[names[n]] = BitConverter.ToUInt64(span[(s + 8)..]);
            }
        }
        return found;
    }
}
