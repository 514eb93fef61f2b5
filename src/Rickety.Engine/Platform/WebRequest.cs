namespace Rickety.Engine.Platform;

/// <summary>
/// One HTTP GET. It runs in the background; a routine waits for <see cref="isDone"/> and then reads
/// <see cref="text"/> or <see cref="error"/> on the main loop. A slow server counts as an error after the timeout.
/// </summary>
public sealed class WebRequest
{
    private static readonly HttpClient Client = new();

    private readonly Task<string> _task;

    private WebRequest(Uri uri, TimeSpan timeout)
    {
        Url = uri;
        _task = Fetch(uri, timeout);
    }

    /// <summary>The address being fetched.</summary>
    public Uri Url { get; }

    /// <summary>Whether the request has finished, with a reply or an error.</summary>
    public bool isDone => _task.IsCompleted;

    /// <summary>Why the request failed, or null once it succeeded (and while it runs).</summary>
    public string? error => !_task.IsCompleted ? null : _task.IsCompletedSuccessfully ? null : Describe(_task.Exception?.InnerException);

    /// <summary>The body of a successful reply; empty otherwise.</summary>
    public string text => _task.IsCompletedSuccessfully ? _task.Result : "";

    /// <summary>Starts a GET of an absolute http or https address.</summary>
    public static WebRequest Get(Uri uri, TimeSpan timeout)
    {
        if (!uri.IsAbsoluteUri || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            throw new ArgumentException($"Only http and https addresses are fetched, not '{uri}'.", nameof(uri));
        return new WebRequest(uri, timeout);
    }

    private static async Task<string> Fetch(Uri uri, TimeSpan timeout)
    {
        using var cancel = new CancellationTokenSource(timeout);
        try
        {
            using var response = await Client.GetAsync(uri, cancel.Token).ConfigureAwait(false);
            response.EnsureSuccessStatusCode();
            return await response.Content.ReadAsStringAsync(cancel.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (cancel.IsCancellationRequested)
        {
            throw new TimeoutException($"no reply within {timeout.TotalSeconds:0.#} s");
        }
    }

    private static string Describe(Exception? e) => e switch
    {
        null => "unknown error",
        HttpRequestException h when h.StatusCode is { } code => $"HTTP {(int)code}",
        _ => e.Message,
    };
}
