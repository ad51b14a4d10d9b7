/*
 * Sends game requests to the server and turns each answer into a ResponseData for its listener.
 * The public methods differ only in how they prepare a request; Begin checks that there is a host,
 * runs the preparation and starts the routine it returns. The exchange itself runs in
 * HttpTransport on another thread, while the routine looks at its task from frame to frame, so
 * listeners are called from the routine and not from that thread. Complete, or the lambda in
 * GetBySecondClient, then maps the outcome to a status.
 */
namespace Forecourt.Game.Services;

/// <summary>The game server's client. Requests run side by side, and are answered on a later frame.</summary>
public sealed partial class HTTPClient : VexaBehavior
{
    private const int PollMilliseconds = 200;

    private HttpTransport? transport;

    /// <summary>The base address. Without one, requests end as <see cref="RequestStatus.NoConnection"/>.</summary>
    public string? host { get; init; }

    /// <summary>
    /// Seconds for one request. It serves both as the transport's limit and as the length of the
    /// watchdog's wait, where the transport is given one second more.
    /// </summary>
    public int timeoutSeconds { get; init; } = 30;
    public bool enableLog { get; init; } = true;

    /// <summary>Sends the form in the query of a GET, instead of posting it.</summary>
    public bool useSecondClient { get; init; }

    /// <summary>
    /// Made at first use and then shared by the requests that follow. It needs a host, which Begin
    /// has checked before a preparation can get here.
    /// </summary>
    private HttpTransport Transport => transport ??= new HttpTransport(new Uri(host!));

    /// <summary>The listener is called once, or never when the watchdog gives the request up.</summary>
    public void SendRequest(string method, RequestData form, RequestListener listener) => Begin(listener, () =>
        useSecondClient
            ? GetBySecondClient(method, form, listener)
            : PostWithWatchdog(MakePost(method, form), listener));

    /// <summary>
    /// Here a request that runs out of time still reaches the listener: the transport returns the
    /// timeout as an error, which Complete reports as NoConnection.
    /// </summary>
    public void SendPostWithoutWatchdog(string method, RequestData form, RequestListener listener) =>
        Begin(listener, () => SendUnwatched(MakePost(method, form), listener));

    public void SendPlainGet(string method, RequestData form, RequestListener listener) =>
        Begin(listener, () => SendUnwatched(MakeGet(method, form), listener));

    /// <summary>
    /// Goes through the field and not the property, so that a client which sent nothing does not
    /// create a transport only to dispose of it.
    /// </summary>
    protected override void OnDestroy() => transport?.Dispose();

    /// <summary>
    /// Waits at least one frame before it looks, so even an exchange that is already over is
    /// answered on a later frame. Result is read only once the task has completed, and so does not
    /// block the frame.
    /// </summary>
    private static IEnumerator<Wait> WhenDone(Task<HttpOutcome> exchange, Action<HttpOutcome> complete)
    {
        do
            yield return Wait.NextFrame;
        while (!exchange.IsCompleted);
        complete(exchange.Result);
    }

    /// <summary>
    /// Only 400 is told apart. A 302, which the transport does not follow, ends as
    /// ServerNotResponding, just as a 404 or a 500 does.
    /// </summary>
    private static ResponseData Refusal(int code) =>
        new() { status = code == 400 ? RequestStatus.BadRequest : RequestStatus.ServerNotResponding };

    private void Begin(RequestListener listener, Func<IEnumerator<Wait>> prepare)
    {
        if (host is null)
        {
            PerformWithDelay(0, () => listener(new ResponseData { status = RequestStatus.NoConnection }));
            return;
        }

        // The preparation runs inside the try because it builds the address: a malformed one
        // throws UriFormatException, which is a FormatException, and must not reach the caller.
        try
        {
            StartRoutine(prepare());
        }
        catch (Exception failure) when (failure is FormatException or ArgumentException)
        {
            print(new string('!', 20));
        }
    }

    /// <summary>
    /// Host and method are joined with nothing between them, so the host must bring its own closing
    /// slash. The form's queryString goes to the log, and Encoded is what is sent.
    /// </summary>
    private HttpRequestMessage MakePost(string method, RequestData form)
    {
        var address = $"{host}{method}.php";
        Trace("REQUEST: " + address, form.queryString, "");
        Trace("URI: " + address, "", "");
        return HttpTransport.Post(new Uri(address), form.Encoded);
    }

    private HttpRequestMessage MakeGet(string method, RequestData form)
    {
        var address = $"{host}{method}.php?{form.Encoded}";
        Trace($"REQUEST SENT: {host}{method}", form.queryString, "");
        Trace("URI: " + address, "", "");
        return HttpTransport.Get(new Uri(address));
    }

    /// <summary>
    /// An iterator, so the request is sent at the routine's first step and not at the call. With 30
    /// seconds it makes up to 150 waits of 200 ms; elapsed adds up the waits asked for, not
    /// measured time. With 0 there is no wait, and the request is cancelled as soon as it is sent.
    /// </summary>
    private IEnumerator<Wait> PostWithWatchdog(HttpRequestMessage request, RequestListener listener)
    {
        using var abort = new CancellationTokenSource();
        var exchange = Transport.Send(request, timeoutSeconds + 1, abort.Token);
        for (var elapsed = 0; elapsed < timeoutSeconds * 1000; elapsed += PollMilliseconds)
        {
            yield return Wait.Seconds(PollMilliseconds / 1000f);
            if (exchange.IsCompleted)
            {
                Complete(exchange.Result, listener);
                yield break;
            }
        }

        // Disposing of the source would not stop the exchange, so it is cancelled first.
        abort.Cancel();
    }

    private IEnumerator<Wait> SendUnwatched(HttpRequestMessage request, RequestListener listener) =>
        WhenDone(Transport.Send(request, timeoutSeconds), outcome => Complete(outcome, listener));

    private void Complete(HttpOutcome outcome, RequestListener listener)
    {
        Trace($"REQUEST RESPONSE: {outcome.Code}", outcome.Error, outcome.Body);
        // The error is tested before the code, because a body that fails after its headers leaves
        // both: 200 with an error is NoConnection, not a response to read.
        listener(outcome switch
        {
            { Error: not null } => new ResponseData { status = RequestStatus.NoConnection },
            { Code: >= 200 and < 300 } => ResponseData.Read(outcome.Body),
            _ => Refusal(outcome.Code),
        });
    }

    /// <summary>
    /// Judges more narrowly than Complete: only 200 is read, so a 204 ends as ServerNotResponding,
    /// and so does a 200 whose body failed. When no status arrived, the error text travels along in
    /// data.
    /// </summary>
    private IEnumerator<Wait> GetBySecondClient(string method, RequestData form, RequestListener listener) =>
        WhenDone(Transport.Send(MakeGet(method, form), timeoutSeconds), outcome =>
        {
            var response = outcome switch
            {
                { Code: 0 } => new ResponseData { status = RequestStatus.NoConnection, data = outcome.Error },
                { Code: 200, Error: null } => ResponseData.Read(outcome.Body),
                _ => Refusal(outcome.Code),
            };
            Trace($"REQUEST RESPONSE: {response.status}", outcome.Body, "");
            listener(response);
        });

    private void Trace(string what, string? first, string? second)
    {
        if (enableLog)
            print(what, first, second);
    }
}
