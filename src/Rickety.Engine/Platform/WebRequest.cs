using System.Net;

namespace Rickety.Engine.Platform;

/// <summary>
/// One HTTP GET. It runs in the background; a routine waits for <see cref="isDone"/> and then reads
/// <see cref="text"/> or <see cref="error"/> on the main loop. A slow server counts as an error after the timeout,
/// a reply larger than the size limit as an error once the limit is passed (the rest is never read), and a
/// redirect is followed only to the same scheme, host and port as the address asked for.
/// </summary>
public sealed class WebRequest
{
    /// <summary>The default largest reply read, in bytes.</summary>
    public const int DefaultMaxBytes = 64 * 1024;

    private const int MaxRedirects = 5;

    // Redirects are followed by hand, so that none leads off the address the game was configured with.
    private static readonly HttpClient Client = new(new SocketsHttpHandler { AllowAutoRedirect = false });

    private readonly Task<string> _task;

    private WebRequest(Uri uri, TimeSpan timeout, int maxBytes)
    {
        Url = uri;
        _task = Fetch(uri, timeout, maxBytes);
    }

    /// <summary>The address being fetched.</summary>
    public Uri Url { get; }

    /// <summary>Whether the request has finished, with a reply or an error.</summary>
    public bool isDone => _task.IsCompleted;

    /// <summary>Why the request failed, or null once it succeeded (and while it runs).</summary>
    public string? error => !_task.IsCompleted ? null : _task.IsCompletedSuccessfully ? null : Describe(_task.Exception?.InnerException);

    /// <summary>The body of a successful reply; empty otherwise.</summary>
    public string text => _task.IsCompletedSuccessfully ? _task.Result : "";

    /// <summary>Starts a GET of an absolute http or https address whose reply may be at most <paramref name="maxBytes"/> long.</summary>
    public static WebRequest Get(Uri uri, TimeSpan timeout, int maxBytes = DefaultMaxBytes)
    {
        if (!uri.IsAbsoluteUri || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            throw new ArgumentException($"Only http and https addresses are fetched, not '{uri}'.", nameof(uri));
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxBytes);
        return new WebRequest(uri, timeout, maxBytes);
    }

    private static async Task<string> Fetch(Uri uri, TimeSpan timeout, int maxBytes)
    {
        using var cancel = new CancellationTokenSource(timeout);
        try
        {
            var address = uri;
            for (var hop = 0; ; hop++)
            {
                using var response = await Client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, cancel.Token).ConfigureAwait(false);
                if (IsRedirect(response.StatusCode))
                {
                    address = RedirectTarget(uri, address, response, hop);
                    continue;
                }
                response.EnsureSuccessStatusCode();
                return await ReadBounded(response.Content, maxBytes, cancel.Token).ConfigureAwait(false);
            }
        }
        catch (OperationCanceledException) when (cancel.IsCancellationRequested)
        {
            throw new TimeoutException($"no reply within {timeout.TotalSeconds:0.#} s");
        }
    }

    private static bool IsRedirect(HttpStatusCode status) => (int)status is >= 300 and < 400 and not 304;

    private static Uri RedirectTarget(Uri asked, Uri current, HttpResponseMessage response, int hop)
    {
        if (hop >= MaxRedirects)
            throw new HttpRequestException($"more than {MaxRedirects} redirects");
        if (response.Headers.Location is not { } location)
            throw new HttpRequestException($"HTTP {(int)response.StatusCode} without a new address");
        var target = location.IsAbsoluteUri ? location : new Uri(current, location);
        if (target.Scheme != asked.Scheme || !string.Equals(target.Host, asked.Host, StringComparison.OrdinalIgnoreCase) || target.Port != asked.Port)
            throw new HttpRequestException($"a redirect to another address ({target.Scheme}://{target.Authority}) is not followed");
        return target;
    }

    private static async Task<string> ReadBounded(HttpContent content, int maxBytes, CancellationToken cancel)
    {
        if (content.Headers.ContentLength > maxBytes)
            throw new InvalidDataException(TooLarge(maxBytes));
        await using var stream = await content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        // One byte past the limit tells a reply that is too large from one that is just full.
        var buffer = new byte[maxBytes + 1];
        var length = 0;
        int read;
        while (length < buffer.Length && (read = await stream.ReadAsync(buffer.AsMemory(length), cancel).ConfigureAwait(false)) > 0)
            length += read;
        if (length > maxBytes)
            throw new InvalidDataException(TooLarge(maxBytes));
        return System.Text.Encoding.UTF8.GetString(buffer, 0, length);
    }

    private static string TooLarge(int maxBytes) => $"the reply is larger than {maxBytes / 1024} KB";

    private static string Describe(Exception? e) => e switch
    {
        null => "unknown error",
        HttpRequestException h when h.StatusCode is { } code => $"HTTP {(int)code}",
        _ => e.Message,
    };
}
