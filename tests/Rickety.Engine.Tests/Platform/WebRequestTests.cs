/*
 * Checks the size limit and the redirect rules of WebRequest against a small HTTP server on the
 * loopback address. Each test gives RawHttpServer a handler that turns a path into raw reply
 * pieces, starts a request, and waits in Finish until it is done. The server records the paths it
 * was asked for, so a test can tell which addresses were really contacted. Reply and Endless write
 * the HTTP text by hand, which allows replies that an ordinary server would not send.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Rickety.Engine.Platform;
using WebRequest = Rickety.Engine.Platform.WebRequest;

namespace Rickety.Engine.Tests.Platform;

public sealed class WebRequestTests
{
    [Theory]
    [InlineData(1000, null)]
    [InlineData(WebRequest.DefaultMaxBytes, null)]              // a reply of exactly the limit is read
    [InlineData(WebRequest.DefaultMaxBytes + 1, "larger than 64 KB")]
    [InlineData(-1, "larger than 64 KB")]                       // an endless reply without a length is cut at the limit
    public void A_reply_is_read_up_to_its_size_limit(int length, string? error)
    {
        // A negative length selects the endless reply; any other is the exact size of the body.
        using var server = new RawHttpServer(_ => length < 0 ? Endless() : Reply("200 OK", new string('x', length)));
        var request = Finish(WebRequest.Get(server.Address("/settings"), TimeSpan.FromSeconds(20)));
        // A reply over the limit leaves the text empty and not cut off at the limit.
        Assert.Equal(error is null ? length : 0, request.text.Length);
        if (error is null)
            Assert.Null(request.error);
        else
            Assert.Contains(error, request.error, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("other-port", "another address")]
    [InlineData("ftp", "another address")]
    [InlineData("https", "another address")]
    [InlineData("loop", "redirects")]
    public void Redirects_off_the_asked_address_are_not_followed(string where, string error)
    {
        using var elsewhere = new RawHttpServer(_ => Reply("200 OK", "elsewhere"));
        // In the "loop" case each reply adds an "a" to the path: /settings, /settingsa,
        // /settingsaa. The host stays the same and no address repeats, so only a limit on the
        // number of redirects can end it.
        using var server = new RawHttpServer(path => Reply("302 Found", "", where switch
        {
            "other-port" => $"http://127.0.0.1:{elsewhere.Port}/x",
            "ftp" => $"ftp://127.0.0.1:{elsewhere.Port}/x",
            "https" => $"https://127.0.0.1:{elsewhere.Port}/x",
            _ => path + "a",
        }));
        var request = Finish(WebRequest.Get(server.Address("/settings"), TimeSpan.FromSeconds(20)));
        Assert.Contains(error, request.error, StringComparison.Ordinal);
        // The error alone would not show that the other server was left alone; its empty list of
        // paths shows that no request was read there.
        Assert.Empty(elsewhere.Paths);
    }

    [Fact]
    public void A_redirect_on_the_same_host_is_followed()
    {
        using var server = new RawHttpServer(path => path == "/old" ? Reply("301 Moved", "", "/new?q=1") : Reply("200 OK", "moved here"));
        var request = Finish(WebRequest.Get(server.Address("/old"), TimeSpan.FromSeconds(20)));
        Assert.Null(request.error);
        Assert.Equal("moved here", request.text);
        // The second path also shows that the query string survives the redirect.
        Assert.Equal(["/old", "/new?q=1"], server.Paths);
    }

    private static WebRequest Finish(WebRequest request)
    {
        // Blocks the test thread, so the request must progress on other threads. One minute is
        // longer than the 20 s given to the request, whose own timeout therefore ends it first.
        SpinWait.SpinUntil(() => request.isDone, TimeSpan.FromMinutes(1));
        Assert.True(request.isDone, "the request never ended");
        return request;
    }

    private static IEnumerable<byte[]> Reply(string status, string body, string? location = null)
    {
        // Content-Length counts bytes and not characters. The Location line goes before the final
        // empty line, which ends the headers.
        var head = $"HTTP/1.1 {status}\r\nContent-Length: {Encoding.UTF8.GetByteCount(body)}\r\nConnection: close\r\n"
            + (location is null ? "" : $"Location: {location}\r\n") + "\r\n";
        yield return Encoding.UTF8.GetBytes(head + body);
    }

    private static IEnumerable<byte[]> Endless()
    {
        // Without a Content-Length the client can't know the size beforehand and has to count what
        // arrives.
        yield return "HTTP/1.1 200 OK\r\nConnection: close\r\n\r\n"u8.ToArray();
        // Four pieces of 16 KB make exactly 64 KB, so the fifth goes over the limit.
        var chunk = new byte[16 * 1024];
        Array.Fill(chunk, (byte)'x');
        // Pieces are made only as the server writes them. The loop ends when a write fails because
        // the client has hung up.
        while (true)
            yield return chunk;
    }

    /// <summary>Answers each connection's request line with the pieces the handler gives for its path, then closes.</summary>
    private sealed class RawHttpServer : IDisposable
    {
        /// <summary>
        /// Port 0 lets the system pick a free port, so servers running side by side don't collide.
        /// The number is known only after Start, which the constructor calls.
        /// </summary>
        private readonly TcpListener _listener = new(IPAddress.Loopback, 0);

        public RawHttpServer(Func<string, IEnumerable<byte[]>> handler)
        {
            _listener.Start();
            _ = Task.Run(async () =>
            {
                while (true)
                {
                    TcpClient client;
                    try
                    {
                        client = await _listener.AcceptTcpClientAsync();
                    }
                    catch (Exception e) when (e is SocketException or ObjectDisposedException)
                    {
                        // Stopping the listener in Dispose makes the waiting accept throw, and
                        // that is how this loop ends.
                        return;
                    }
                    // Each connection has its own task, so a long reply does not keep the next
                    // connection waiting.
                    _ = Task.Run(() => Serve(client, handler));
                }
            });
        }

        public int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;

        public List<string> Paths { get; } = new();

        public Uri Address(string path) => new($"http://127.0.0.1:{Port}{path}");

        public void Dispose() => _listener.Stop();

        private void Serve(TcpClient client, Func<string, IEnumerable<byte[]>> handler)
        {
            using (client)
            {
                try
                {
                    var stream = client.GetStream();
                    var reader = new StreamReader(stream, Encoding.ASCII);
                    // "GET /old HTTP/1.1" splits into three parts, of which the second is the
                    // path. A connection closed before sending a line gives an empty path.
                    var path = reader.ReadLine()?.Split(' ')[1] ?? "";
                    // Reads the headers up to the empty line, or to the end of the stream. Closing
                    // a socket with unread input can reset the connection and lose the reply.
                    while (!string.IsNullOrEmpty(reader.ReadLine()))
                    {
                    }
                    // Connections are served in parallel, so adding needs the lock. The path is
                    // added before the reply is written, so it is already listed when the client
                    // has its answer.
                    lock (Paths)
                        Paths.Add(path);
                    foreach (var piece in handler(path))
                        stream.Write(piece);
                }
                catch (IOException)
                {
                    // The client hung up, as it should on a reply too large.
                }
            }
        }
    }
}
