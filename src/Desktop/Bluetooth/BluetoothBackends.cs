using System.Reflection;
using Wuzzletop.Engine.Platform.Bluetooth;

namespace Wuzzletop.Desktop.Bluetooth;

/// <summary>Picks the machine's Bluetooth LE central. On a system without one the link stays
/// "Bluetooth off" and keeps retrying, as it would with no adapter.</summary>
public static class BluetoothBackends
{
    const string WindowsAssembly = "Wuzzletop.WindowsBluetooth.dll";
    const string WindowsCentral = "Wuzzletop.Desktop.Bluetooth.WinRtCentral";

    public static IBleBackend? ForThisSystem()
    {
        if (OperatingSystem.IsLinux())
            return new BlueZCentral();
        if (OperatingSystem.IsWindowsVersionAtLeast(10, 0, 19041))
            return LoadWindowsCentral();
        return null;
    }

    // The Windows central targets the Windows API surface, which this project does not, so it is
    // built on its own and found beside the program.
    static IBleBackend? LoadWindowsCentral()
    {
        var path = Path.Combine(AppContext.BaseDirectory, WindowsAssembly);
        if (!File.Exists(path))
            return null;
        try
        {
            var type = Assembly.LoadFrom(path).GetType(WindowsCentral);
            return type == null ? null : Activator.CreateInstance(type) as IBleBackend;
        }
        catch (Exception e) when (e is IOException or BadImageFormatException or TargetInvocationException)
        {
            return null;
        }
    }
}
