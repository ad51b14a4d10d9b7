/*
 * Carries out single HTTP exchanges on the thread pool and reports each as an HttpOutcome. Get and
 * Post build a request, Send takes it over, and Exchange applies the time limit, reads the body
 * and disposes of the request. The exchanges share one HttpClient, which lives until the transport
 * is disposed.
 */
using System.Net.Http.Headers;
using System.Text;

namespace Forecourt.Game.Services;

/// <summary>How an exchange ended. The code is 0 when the server was not reached.</summary>
internal sealed record HttpOutcome(int Code, string? Body, string? Error);

/// <summary>Speaks HTTP off the main thread. It follows no redirect, and returns its failures.</summary>
internal sealed class HttpTransport(Uri server) : IDisposable
{
    /// <summary>
    /// 1,048,576 bytes. A longer body fails while it is buffered, and the outcome then has the
    /// status code together with an error.
    /// </summary>
    private const int LargestBody = 1 << 20;

    /// <summary>
    /// The client's own timeout is off because Exchange sets a limit for each request. A server on
    /// this machine is reached without the proxy.
    /// </summary>
    private readonly HttpClient client =
        new(new SocketsHttpHandler { AllowAutoRedirect = false, UseProxy = !server.IsLoopback })
        {
            Timeout = Timeout.InfiniteTimeSpan,
        };

    public static HttpRequestMessage Get(Uri address) => new(HttpMethod.Get, address);

    public static HttpRequestMessage Post(Uri address, string encodedForm) => new(HttpMethod.Post, address)
    {
        Content = new StringContent(encodedForm, new MediaTypeHeaderValue("application/x-www-form-urlencoded")),
    };

    /// <summary>
    /// The abort token goes to Exchange but not to Task.Run. Otherwise an early abort could cancel
    /// the task before it starts: the request would not be disposed, and reading Result would throw
    /// instead of giving an outcome.
    /// </summary>
    public Task<HttpOutcome> Send(HttpRequestMessage request, int timeoutSeconds, CancellationToken abort = default) =>
        Task.Run(() => Exchange(request, timeoutSeconds, abort), CancellationToken.None);

    public void Dispose() => client.Dispose();

    private async Task<HttpOutcome> Exchange(HttpRequestMessage request, int timeoutSeconds, CancellationToken abort)
    {
        // Stays 0 until the headers arrive, which is how callers tell an unreached server from a
        // failed body.
        var code = 0;
        try
        {
            using var limit = CancellationTokenSource.CreateLinkedTokenSource(abort);
            limit.CancelAfter(TimeSpan.FromSeconds(timeoutSeconds));
            // Returns at the headers, so that the code is known before the body is loaded under
            // its own size cap.
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, limit.Token);
            code = (int)response.StatusCode;
            await response.Content.LoadIntoBufferAsync(LargestBody, limit.Token);
            using var body = new StreamReader(await response.Content.ReadAsStreamAsync(limit.Token), Encoding.UTF8);
            return new HttpOutcome(code, await body.ReadToEndAsync(limit.Token), null);
        }
        catch (Exception failure) when (failure
            is HttpRequestException or IOException or OperationCanceledException or ObjectDisposedException)
        {
            return new HttpOutcome(code, null, failure.Message);
        }
        finally
        {
            request.Dispose();
        }
    }
}
