/*
 * Answers loopback HTTP requests from one background loop, which takes each request through Serve,
 * Answer and Respond before it waits for the next. Respond settles the status and JSON body, with
 * PackageAskedFor deciding whether the query is well formed. The constructor starts the listening
 * and Dispose ends the loop by closing the listener; Run puts both around a wait for cancellation.
 * Reply is read per request, so replacing it changes later answers.
 */
using System.Net;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Rickety.Desktop;

/// <summary>What the local ad-settings endpoint answers.</summary>
public sealed record AdSettingsReply(int ShowAds = 1, string BannerId = "local-banner", string InterstitialId = "local-interstitial", string RewardedId = "local-rewarded");

/// <summary>
/// A stand-in for the publisher's ad-settings endpoint on loopback: it answers
/// GET /action.api?p={"action":"package","method":"package","params":"{\"package\":\"…\"}"} with the advert
/// settings of <see cref="AdSettingsReply"/> under data.package[0]. Anything else gets 404 or 400.
/// </summary>
public sealed class AdSettingsServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly Task _loop;

    public AdSettingsServer(int port, AdSettingsReply reply, TextWriter? log = null)
    {
        Reply = reply;
        Log = log;
        Address = new Uri($"http://127.0.0.1:{port}/");
        _listener.Prefixes.Add(Address.ToString());
        _listener.Start();
        // Serve loops only while the listener is listening, so Start has to come first; otherwise
        // the loop could end at once.
        _loop = Task.Run(Serve);
    }

    public Uri Address { get; }

    public AdSettingsReply Reply { get; set; }

    /// <summary>The package names asked about, in order (for tests).</summary>
    public List<string> Requests { get; } = new();

    private TextWriter? Log { get; }

    /// <summary>Serves until <paramref name="stop"/> is cancelled (the serve-ads command).</summary>
    public static int Run(int port, AdSettingsReply reply, CancellationToken stop)
    {
        using var server = new AdSettingsServer(port, reply, Console.Out);
        Console.WriteLine($"Serving ad settings on {server.Address} (show_ads {reply.ShowAds}); press Ctrl+C to stop.");
        Console.WriteLine($"Point the game at it with RICKETY_AD_SETTINGS_URL={server.Address.ToString().TrimEnd('/')}");
        // Blocks this thread while the loop answers on others; on cancellation the using
        // declaration disposes the server.
        stop.WaitHandle.WaitOne();
        return 0;
    }

    public void Dispose()
    {
        // Closing makes the pending GetContextAsync throw; Serve then sees IsListening false and
        // returns. The wait below gives it at most two seconds.
        _listener.Close();
        try
        {
            _loop.Wait(TimeSpan.FromSeconds(2));
        }
        catch (AggregateException)
        {
            // The listener was closed under a pending request.
        }
    }

    private async Task Serve()
    {
        while (_listener.IsListening)
        {
            try
            {
                Answer(await _listener.GetContextAsync().ConfigureAwait(false));
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException or IOException)
            {
                // One client hanging up mid-request must not stop the endpoint for every later one.
                if (!_listener.IsListening)
                    return;
                Log?.WriteLine($"A request failed: {e.Message}");
            }
        }
    }

    private void Answer(HttpListenerContext context)
    {
        var (status, body) = Respond(context.Request.Url);
        Log?.WriteLine($"{context.Request.HttpMethod} {context.Request.Url?.PathAndQuery} -> {status}");
        var bytes = Encoding.UTF8.GetBytes(body);
        context.Response.StatusCode = status;
        context.Response.ContentType = "application/json";
        // The length counts UTF-8 bytes, not characters, and travels in the headers, so it is set
        // before the body is written.
        context.Response.ContentLength64 = bytes.Length;
        context.Response.OutputStream.Write(bytes);
        context.Response.Close();
    }

    private (int Status, string Body) Respond(Uri? url)
    {
        if (url is null || url.AbsolutePath != "/action.api")
            return (404, "{\"error\":\"not found\"}");
        var package = PackageAskedFor(url.Query);
        if (package is null)
            return (400, "{\"error\":\"bad request\"}");
        // The list doubles as its own lock. Only well-formed queries get here, so 404 and 400
        // answers leave no entry.
        lock (Requests)
            Requests.Add(package);
        var entry = new JsonObject
        {
            ["ads_id"] = Reply.BannerId,
            ["ads_interstitial_id"] = Reply.InterstitialId,
            ["reward_ads"] = Reply.RewardedId,
            ["show_ads"] = Reply.ShowAds,
        };
        return (200, new JsonObject { ["data"] = new JsonObject { ["package"] = new JsonArray(entry) } }.ToJsonString());
    }

    /// <summary>The package name of a well-formed query, or null.</summary>
    private static string? PackageAskedFor(string query)
    {
        // Uri.Query keeps its leading question mark, so p has to be the first parameter;
        // everything after the equals sign is taken as its value.
        const string key = "?p=";
        if (!query.StartsWith(key, StringComparison.Ordinal))
            return null;
        try
        {
            using var outer = JsonDocument.Parse(Uri.UnescapeDataString(query[key.Length..]));
            var root = outer.RootElement;
            if (root.GetProperty("action").GetString() != "package" || root.GetProperty("method").GetString() != "package")
                return null;
            // params is a string that itself holds JSON, hence the second parse: {"package":"a.b"}
            // inside it yields a.b. A missing property or a value of the wrong kind throws, and
            // the catch turns that into null, which Respond answers with 400.
            using var inner = JsonDocument.Parse(root.GetProperty("params").GetString() ?? "");
            return inner.RootElement.GetProperty("package").GetString();
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            return null;
        }
    }
}
