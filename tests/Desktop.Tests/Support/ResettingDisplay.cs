using System.Net;
using System.Net.Sockets;

namespace Ringfall.Desktop.Tests;

/// <summary>
/// A stand-in X display on a local TCP port that passes every connection through to a real display, but acts
/// like an X server resetting itself: when its last client leaves, it drops each connection that arrives
/// during the reset that follows, before the connection is set up. A program that closes its only
/// connection and opens another at once loses the second, as it would now and then on a real server.
/// </summary>
internal sealed class ResettingDisplay : IDisposable
{
    private const int FirstNumber = 150;
    private const int LastNumber = 199;

    private readonly Socket listener;
    private readonly EndPoint upstream;
    private readonly TimeSpan resetTime;
    private readonly object gate = new();
    private readonly CancellationTokenSource stop = new();
    private readonly Task accepting;
    private int clients;
    private bool resetOnFirst;
    private DateTime resetEnds = DateTime.MinValue;

    private ResettingDisplay(Socket listener, int number, EndPoint upstream, TimeSpan resetTime, bool justReset)
    {
        this.listener = listener;
        this.upstream = upstream;
        this.resetTime = resetTime;
        resetOnFirst = justReset;
        Name = "127.0.0.1:" + number;
        accepting = Task.Run(AcceptAll);
    }

    /// <summary>The name to put in DISPLAY.</summary>
    public string Name { get; }

    /// <summary>Connections let through.</summary>
    public int Accepted { get; private set; }

    /// <summary>Connections dropped because they came during a reset.</summary>
    public int Dropped { get; private set; }

    /// <summary>
    /// Starts one in front of a local display (such as ":97"). Just reset, it acts as if its last client had left
    /// the moment before the first connection arrives.
    /// </summary>
    public static ResettingDisplay Start(string display, TimeSpan resetTime, bool justReset)
    {
        string number = display[(display.IndexOf(':') + 1)..].Split('.')[0];
        string path = "/tmp/.X11-unix/X" + number;
        var upstream = new UnixDomainSocketEndPoint(File.Exists(path) ? path : "\0" + path);
        for (int n = FirstNumber; n <= LastNumber; n++)
        {
            var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            try
            {
                socket.Bind(new IPEndPoint(IPAddress.Loopback, 6000 + n));
                socket.Listen(16);
                return new ResettingDisplay(socket, n, upstream, resetTime, justReset);
            }
            catch (SocketException)
            {
                socket.Dispose();
            }
        }
        throw new InvalidOperationException("no free port for a display from :" + FirstNumber + " to :" + LastNumber);
    }

    private async Task AcceptAll()
    {
        while (!stop.IsCancellationRequested)
        {
            Socket client;
            try
            {
                client = await listener.AcceptAsync(stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }
            lock (gate)
            {
                if (resetOnFirst)
                {
                    resetOnFirst = false;
                    resetEnds = DateTime.UtcNow + resetTime;
                }
                if (DateTime.UtcNow < resetEnds)
                {
                    Dropped++;
                    client.Dispose();
                    continue;
                }
                Accepted++;
                clients++;
            }
            _ = Task.Run(() => Relay(client));
        }
    }

    private async Task Relay(Socket client)
    {
        using var server = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        try
        {
            await server.ConnectAsync(upstream, stop.Token);
            await Task.WhenAny(Pump(client, server), Pump(server, client));
        }
        catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
        {
        }
        finally
        {
            client.Dispose();
            lock (gate)
            {
                if (--clients == 0)
                {
                    resetEnds = DateTime.UtcNow + resetTime;
                }
            }
        }
    }

    private async Task Pump(Socket from, Socket to)
    {
        var buffer = new byte[16384];
        try
        {
            while (true)
            {
                int read = await from.ReceiveAsync(buffer, SocketFlags.None, stop.Token);
                if (read == 0)
                {
                    return;
                }
                await to.SendAsync(buffer.AsMemory(0, read), SocketFlags.None, stop.Token);
            }
        }
        catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
        {
        }
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Dispose();
        accepting.Wait(TimeSpan.FromSeconds(5));
        stop.Dispose();
    }
}
