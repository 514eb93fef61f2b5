/*
 * Checks that the local ad settings endpoint survives clients that break off with a connection
 * reset. Three times over, a raw socket sends a partial or complete request and resets, and then a
 * normal HTTP query to the same server must still get 200.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Rickety.Desktop;
using Rickety.Services.Advertising;

namespace Rickety.Tests.Desktop;

public sealed class AdSettingsServerTests
{
    [Theory]
    [InlineData("GET /action.api HTTP/1.1\r\nHost: 127.0.0.1\r\n")]   // hangs up inside the headers
    [InlineData("GET /action.api?p=%7B%7D HTTP/1.1\r\nHost: 127.0.0.1\r\n\r\n")] // asks, then hangs up before the answer
    public async Task The_endpoint_keeps_answering_after_a_client_resets_its_connection(string partial)
    {
        var port = FreePort();
        using var server = new AdSettingsServer(port, new AdSettingsReply());
        using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(20) };
        var query = AdSettingsQuery.Build(server.Address.ToString(), "com.ricketyride.game");
        for (var i = 0; i < 3; i++)
        {
            using (var rude = new TcpClient())
            {
                await rude.ConnectAsync(IPAddress.Loopback, port);
                await rude.GetStream().WriteAsync(Encoding.ASCII.GetBytes(partial));
                rude.LingerState = new LingerOption(true, 0); // close with a reset, not a goodbye
                // Leaves the server time to pick up the bytes before the block ends and resets the
                // connection.
                await Task.Delay(20);
            }
            using var reply = await http.GetAsync(query);
            Assert.Equal(HttpStatusCode.OK, reply.StatusCode);
        }
        // Only the three proper queries are recorded, not the raw requests.
        Assert.Equal(3, server.Requests.Count);
    }

    /// <summary>
    /// Port 0 lets the system choose; the probe is released on return so the server can bind the
    /// number.
    /// </summary>
    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}
