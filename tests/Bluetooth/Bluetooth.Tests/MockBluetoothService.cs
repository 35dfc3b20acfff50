using System.Diagnostics;

namespace Wuzzletop.Bluetooth.Tests;

/// <summary>
/// A private system bus with a mock Bluetooth service on it. The bus address goes into
/// DBUS_SYSTEM_BUS_ADDRESS for the central under test; the mock is driven with dbus-send.
/// </summary>
public sealed class MockBluetoothService : IDisposable
{
    const string Python = "/usr/bin/python3";
    readonly Process bus;
    Process? service;

    public MockBluetoothService(bool startService = true)
    {
        bus = Start("dbus-daemon", ["--config-file=" + Path.Combine(AppContext.BaseDirectory, "bus.conf"), "--nofork", "--print-address=1"]);
        Address = bus.StandardOutput.ReadLine() ?? throw new InvalidOperationException("dbus-daemon gave no address");
        Environment.SetEnvironmentVariable("DBUS_SYSTEM_BUS_ADDRESS", Address);
        if (startService)
            StartService();
    }

    public string Address { get; }

    public void StartService()
    {
        service = Start(Python, ["-m", "dbusmock", "--system", "--template", Path.Combine(AppContext.BaseDirectory, "bluez_station.py")]);
        var deadline = DateTime.UtcNow.AddSeconds(15);
        while (!Send("/org/freedesktop/DBus", "org.freedesktop.DBus.NameHasOwner", ["string:org.bluez"], "org.freedesktop.DBus").Contains("true"))
        {
            if (DateTime.UtcNow > deadline)
                throw new TimeoutException("The mock Bluetooth service did not come up");
            Thread.Sleep(50);
        }
    }

    /// <summary>Ends the service as a crash would: its bus name goes away.</summary>
    public void KillService()
    {
        service?.Kill();
        service?.WaitForExit();
    }

    /// <summary>Calls a method of the mock's control interface and returns dbus-send's reply.</summary>
    public string Mock(string method, params string[] arguments) => Send("/", "org.bluez.Mock." + method, arguments);

    public static string Bytes(byte[] data) => "array:byte:" + string.Join(',', data);

    static string Send(string path, string member, string[] arguments, string destination = "org.bluez")
    {
        using var send = Start("dbus-send", ["--system", "--print-reply", "--dest=" + destination, path, member, .. arguments]);
        var reply = send.StandardOutput.ReadToEnd();
        var error = send.StandardError.ReadToEnd();
        send.WaitForExit();
        return reply + error;
    }

    static Process Start(string file, string[] arguments)
    {
        var info = new ProcessStartInfo(file, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        return Process.Start(info) ?? throw new InvalidOperationException("Could not start " + file);
    }

    public void Dispose()
    {
        KillService();
        bus.Kill();
        bus.WaitForExit();
        Environment.SetEnvironmentVariable("DBUS_SYSTEM_BUS_ADDRESS", null);
    }
}
