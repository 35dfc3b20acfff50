/*
 * Listens on a loopback port and runs until disposed. The constructor starts an accept loop, which
 * hands each connection to its own Answer task; that task reads the request headers, counts the
 * request, then either replies and closes or holds the connection. Because those tasks run side by
 * side, the counter goes through Interlocked and Volatile, and the held list is used under its
 * lock.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Wuzzletop.Play.Tests;

/// <summary>
/// A tiny web server on 127.0.0.1 that answers every request the same way, or, when
/// <see cref="Silent"/>, takes the connection and never answers. It counts what reached it.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, which Url reads back from the started listener.
    /// </summary>
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource stop = new();
    readonly List<TcpClient> held = [];
    int requests;

    public LoopbackServer(int status = 200, string body = "", string? version = null, bool silent = false)
    {
        Status = status;
        Body = body;
        Version = version;
        Silent = silent;
        listener.Start();
        _ = Task.Run(Serve);
    }

    public int Status { get; }
    public string Body { get; }
    public string? Version { get; }
    public bool Silent { get; }

    public string Url => "http://127.0.0.1:" + ((IPEndPoint)listener.LocalEndpoint).Port + "/consent";

    public int Requests => Volatile.Read(ref requests);

    async Task Serve()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException or SocketException)
            {
                // Dispose ends a waiting accept with one of these exceptions, so the loop finishes
                // quietly.
                return;
            }
            _ = Task.Run(() => Answer(client));
        }
    }

    async Task Answer(TcpClient client)
    {
        var stream = client.GetStream();
        var buffer = new byte[4096];
        var request = new StringBuilder();
        // Headers may arrive in pieces, so they are gathered until the blank line; a client that
        // closes earlier is not counted.
        while (!request.ToString().Contains("\r\n\r\n"))
        {
            var read = await stream.ReadAsync(buffer);
            if (read == 0)
                return;
            request.Append(Encoding.ASCII.GetString(buffer, 0, read));
        }
        Interlocked.Increment(ref requests);
        if (Silent)
        {
            lock (held)
                held.Add(client);
            return;
        }
        // Content-Length counts bytes, not characters: "é" is one character but two bytes.
        var content = Encoding.UTF8.GetBytes(Body);
        var head = "HTTP/1.1 " + Status + " " + (Status == 200 ? "OK" : "Failed") + "\r\n"
            + "Content-Type: text/plain; charset=utf-8\r\n"
            + (Version == null ? "" : "Version: " + Version + "\r\n")
            + "Content-Length: " + content.Length + "\r\nConnection: close\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
        await stream.WriteAsync(content);
        client.Close();
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        lock (held)
            foreach (var c in held)
                c.Close();
    }
}
