/*
 * Accepts connections on a background thread, records each request it has read and answers with
 * whatever `Reply` holds at that moment. The test's thread sets `Reply` and reads `Requests`, a
 * concurrent queue because both threads use it. Disposing the listener and the connections makes
 * the blocked accept or read throw, which ends the thread.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;

namespace Forecourt.Tests.Services;

/// <summary>A real server on this machine that answers every request with the same bytes.</summary>
internal sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, which `Url` then reads back once the listener has
    /// started.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentQueue<TcpClient> connections = new();

    public LoopbackServer()
    {
        listener.Start();
        Url = $"http://{listener.LocalEndpoint}/api/";
        new Thread(Serve) { IsBackground = true }.Start();
    }

    public string Url { get; }
    public ConcurrentQueue<Request> Requests { get; } = new();

    /// <summary>The whole reply, headers included. Without one the server keeps the caller waiting for ever.</summary>
    public string? Reply { get; set; }

    /// <summary>
    /// The length counts bytes, not characters: Я is one character but two bytes.
    /// </summary>
    public static string Http(int status, string body) =>
        $"HTTP/1.1 {status} X\r\nLocation: /moved\r\nConnection: close\r\n"
        + $"Content-Length: {Encoding.UTF8.GetByteCount(body)}\r\n\r\n{body}";

    /// <summary>
    /// `data` is a string, so JSON passed as the answer travels escaped inside the outer JSON.
    /// </summary>
    public static string Envelope(string answer) =>
        Http(200, JsonSerializer.Serialize(new { result = 1, data = answer }));

    /// <summary>Runs frames slowly enough for the network to keep up with the game's watchdog.</summary>
    public static void Await(HeadlessGame game, Func<bool> condition) => game.WaitUntil(() =>
    {
        Thread.Sleep(10);
        return condition();
    }, limit: 25);

    public void Dispose()
    {
        listener.Dispose();
        foreach (var connection in connections)
            connection.Dispose();
    }

    private static Request Read(Stream stream)
    {
        // The reader may buffer part of the body with the headers, so the body must come from this
        // same reader. The stream stays open for the reply.
        using var reader = new StreamReader(stream, leaveOpen: true);
        var head = new List<string>();
        while (reader.ReadLine() is { Length: > 0 } line)
            head.Add(line);

        // A GET carries no such header and so gets an empty body. The length is used as a
        // character count, which equals the bytes for percent-escaped forms.
        var length = head.Find(line => line.StartsWith("Content-Length:"))?.Split(':')[1] ?? "0";
        var body = new char[int.Parse(length)];
        reader.ReadBlock(body);
        return new Request(head, new string(body));
    }

    private void Serve()
    {
        try
        {
            while (true)
            {
                var connection = listener.AcceptTcpClient();
                connections.Enqueue(connection);
                // The request is queued before the reply is written, so a test that has its reply
                // finds the request here.
                Requests.Enqueue(Read(connection.GetStream()));
                if (Reply is not { } reply)
                    continue;

                connection.GetStream().Write(Encoding.UTF8.GetBytes(reply));
                connection.Close();
            }
        }
        catch (Exception end) when (end is SocketException or IOException or InvalidOperationException)
        {
            // The test is over.
        }
    }

    public sealed record Request(List<string> Head, string Body);
}
