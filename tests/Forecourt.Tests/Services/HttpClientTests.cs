/*
 * Runs the game's HTTP client over real sockets against a loopback server and checks what goes out
 * and what is reported back. A test sets the server's reply, and `Client` places a fresh client in
 * the headless game. `Ask` then sends the shared form and runs frames until the listener has added
 * to `replies`. The first client posts the form and the second puts it in a GET query, so most
 * tests run both and compare their statuses.
 */
using static Forecourt.Game.Services.HTTPClient;

namespace Forecourt.Tests.Services;

public sealed class HttpClientTests : IDisposable
{
    /// <summary>
    /// The form's values hold the characters that would break a query if sent raw: `&amp;` becomes
    /// %26, `=` %3D, the space %20 and `#` %23, while Я becomes its two UTF-8 bytes, D0 AF. `z`
    /// stays ahead of `name`, so sorted keys would fail.
    /// </summary>
    private const string EscapedForm = "z=a%26b%3Dc%20%23&name=%D0%AF";

    private readonly HeadlessGame game = new();
    private readonly LoopbackServer server = new();
    private readonly RequestData form = new() { ["z"] = "a&b=c #", ["name"] = "Я" };
    private readonly List<ResponseData> replies = [];

    public void Dispose()
    {
        game.Dispose();
        server.Dispose();
    }

    [Fact]
    public void EveryPathSendsTheFormEscapedAndInOrder()
    {
        server.Reply = LoopbackServer.Envelope("спасибо");

        Ask(Client().SendRequest);
        Ask(Client().SendPostWithoutWatchdog);
        Ask(Client(second: true).SendRequest);
        Ask(Client().SendPlainGet);

        var post = ("POST /api/feedback.php HTTP/1.1", EscapedForm);
        var get = ($"GET /api/feedback.php?{EscapedForm} HTTP/1.1", "");
        Assert.Equal([post, post, get, get], server.Requests.Select(request => (request.Head[0], request.Body)));
        Assert.Contains("Content-Type: application/x-www-form-urlencoded", server.Requests.First().Head);
        Assert.All(replies, reply => Assert.Equal(new ResponseData { result = 1, data = "спасибо" }, reply));
    }

    /// <summary>
    /// The expected reply leaves `result` at its default, so a wrongly typed "none" must read as 0.
    /// A `data` that is an object gives an empty string, while unreadable JSON leaves it null.
    /// </summary>
    [Theory]
    [InlineData(400, """{"result":1,"data":"x"}""", RequestStatus.BadRequest, null)]
    [InlineData(500, "", RequestStatus.ServerNotResponding, null)]
    [InlineData(302, "", RequestStatus.ServerNotResponding, null)]
    [InlineData(200, "<html>", RequestStatus.OK, null)]
    [InlineData(200, """{"result":1,"da""", RequestStatus.OK, null)]
    [InlineData(200, """{"result":"none","data":{"id":5}}""", RequestStatus.OK, "")]
    [InlineData(200, """{"\ud800":1}""", RequestStatus.OK, null)]
    public void BothPathsReportAnOddReplyAndFollowNoRedirect(int code, string body, RequestStatus status, string? data)
    {
        server.Reply = LoopbackServer.Http(code, body);

        var expected = new ResponseData { status = status, data = data };
        Assert.Equal(expected, Ask(Client().SendRequest));
        Assert.Equal(expected, Ask(Client(second: true).SendRequest));
        // The server sends a Location header with each of these replies, so following the 302
        // would raise the count above one request per client.
        Assert.Equal(2, server.Requests.Count);
    }

    [Theory]
    [InlineData(100)]
    [InlineData(2_000_000_000)]
    public void ABodyThatIsCutOffOrHugeIsAFailure(int promisedLength)
    {
        // The body is only the two bytes `{}`, and then the connection closes, so either promised
        // length stays unmet.
        server.Reply = $"HTTP/1.1 200 OK\r\nContent-Length: {promisedLength}\r\n\r\n{{}}";

        Assert.Equal(RequestStatus.NoConnection, Ask(Client().SendRequest).status);
        Assert.Equal(RequestStatus.ServerNotResponding, Ask(Client(second: true).SendRequest).status);
    }

    [Fact]
    public void AServerThatIsDownOrNotConfiguredGivesNoConnection()
    {
        server.Dispose();

        Assert.Equal(RequestStatus.NoConnection, Ask(Client().SendRequest).status);
        Assert.Equal(RequestStatus.NoConnection, Ask(Client(second: true).SendRequest).status);
        // The game's own client is used here as it comes, with no host set by the test.
        Assert.Equal(RequestStatus.NoConnection, Ask(G.O.HTTPClient.SendRequest).status);
    }

    [Fact]
    public void ARequestThatCannotStartIsLoggedAndDropped()
    {
        var client = game.Place(new SceneObject("Client")).Add(new HTTPClient { host = "no address/" });

        client.SendRequest("feedback", form, replies.Add);
        game.Wait(1);

        Assert.True(game.Log.Contains("!!!!!!!!!!!!!!!!!!!!"));
        Assert.Empty(replies);
    }

    [Fact]
    public void FramesGoOnWhileAReplyNeverComesAndOnlyTheSecondClientTellsOfIt()
    {
        // With no `Reply` set, the server holds the connection open. This client's one-second
        // limit passes within the 1.2 seconds without a call to the listener.
        Client(timeout: 1).SendRequest("feedback", form, replies.Add);
        game.Wait(1.2);

        Ask(Client(second: true, timeout: 2).SendRequest);
        game.Wait(1);

        // A late report from the first client would make two replies, so the single one belongs to
        // the second.
        Assert.Equal(RequestStatus.NoConnection, Assert.Single(replies).status);
    }

    private HTTPClient Client(bool second = false, int timeout = 30) => game.Place(new SceneObject("Client"))
        .Add(new HTTPClient { host = server.Url, useSecondClient = second, timeoutSeconds = timeout });

    private ResponseData Ask(Action<string, RequestData, RequestListener> send)
    {
        // The count is taken before sending, so an earlier reply cannot end the wait.
        var before = replies.Count;
        send("feedback", form, replies.Add);
        LoopbackServer.Await(game, () => replies.Count > before);
        return replies[^1];
    }
}
