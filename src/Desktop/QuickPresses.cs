using System.Runtime.InteropServices;
using System.Text;
using Raylib_cs;

namespace Wuzzletop.Desktop;

/// <summary>
/// Tells of a press of the left button that was released again before the frame read the mouse.
/// The drawing library reads the button once a frame, so a touchpad tap (its press and release
/// arrive together) or a fast click on a slow frame would never be seen. The window toolkit inside
/// the library can hold such a press until it is asked ("sticky" buttons), but the library offers
/// neither the switch nor the question; both are reached through the toolkit's own entry points,
/// found in the library's symbol table. Where they cannot be found (a stripped library, another
/// system), the button is read once a frame as before.
/// </summary>
static unsafe class QuickPresses
{
    const int StickyMouseButtons = 0x00033003, On = 1, Pressed = 1, LeftButton = 0;

    // The window toolkit's button question, and its window; none when not to be had.
    static delegate* unmanaged<nint, int, int> getMouseButton;
    static nint window;

    /// <summary>Switches sticky buttons on for the library's window; once, after it has opened.</summary>
    public static void Install()
    {
        getMouseButton = null;
        window = 0;
        try
        {
            Find();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException
            or EntryPointNotFoundException or ArgumentException or FormatException or OverflowException)
        {
            // Not to be had here: clicks are read once a frame.
        }
    }

    /// <summary>
    /// Whether a press came and went since the last reading. Asked once a frame with the library's
    /// own reading: while the button is down, or in the frame the library saw it come up, the held
    /// press is the one the library saw, not another.
    /// </summary>
    public static bool CameAndWent(bool downNow, bool releasedNow)
    {
        if (getMouseButton == null)
            return false;
        var held = getMouseButton(window, LeftButton) == Pressed;
        return held && !downNow && !releasedNow;
    }

    static void Find()
    {
        if (!OperatingSystem.IsLinux())
            return;
        var library = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
        var anchor = NativeLibrary.GetExport(library, nameof(Raylib.IsMouseButtonPressed));
        var check = NativeLibrary.GetExport(library, nameof(Raylib.IsMouseButtonDown));
        if (MappedFile(anchor) is not { } path)
            return;
        var symbols = ElfFunctions(path, nameof(Raylib.IsMouseButtonPressed), nameof(Raylib.IsMouseButtonDown),
            "glfwSetInputMode", "glfwGetMouseButton", "glfwGetCurrentContext");
        if (symbols.Count < 5)
            return;
        // Two exported calls must agree on where the file lies in memory, or it is not this file.
        var origin = anchor - (nint)symbols[nameof(Raylib.IsMouseButtonPressed)];
        if (check - (nint)symbols[nameof(Raylib.IsMouseButtonDown)] != origin)
            return;
        // The library draws into its one window, whose context is current on this thread.
        var currentContext = (delegate* unmanaged<nint>)(origin + (nint)symbols["glfwGetCurrentContext"]);
        var current = currentContext();
        if (current == 0)
            return;
        var setInputMode = (delegate* unmanaged<nint, int, int, void>)(origin + (nint)symbols["glfwSetInputMode"]);
        setInputMode(current, StickyMouseButtons, On);
        window = current;
        getMouseButton = (delegate* unmanaged<nint, int, int>)(origin + (nint)symbols["glfwGetMouseButton"]);
    }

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
