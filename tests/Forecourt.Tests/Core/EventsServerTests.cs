/*
 * Checks how the game's EventsServer delivers events by type, traces them and reports a missing
 * host or invoker. The first two tests use the running game's server, while the last places a bare
 * one to reach the failures.
 */
namespace Forecourt.Tests.Core;

public sealed class EventsServerTests : IDisposable
{
    private readonly HeadlessGame game = new();

    private static EventsServer Server => G.O.EventsServer;

    public void Dispose() => game.Dispose();

    [Fact]
    public void ListenersOfTheTypeAreCalledInOrderAndMayLeaveMeanwhile()
    {
        List<string> heard = [];
        Server.AddListener<PlayerEvent>(Once);
        Server.AddListener<PlayerEvent>(news => heard.Add($"always {news.level}"));
        Server.AddListener<TestEvent>(_ => heard.Add("stranger"));

        Server.Invoke(new PlayerEvent { level = 5 });
        Server.Invoke(new PlayerEvent { level = 6 });

        Assert.Equal(["once 5", "always 5", "always 6"], heard);

        void Once(PlayerEvent news)
        {
            heard.Add($"once {news.level}");
            // The listener leaves while the server is still calling listeners; the next one must
            // hear level 5 all the same.
            Server.RemoveListener<PlayerEvent>(Once);
        }
    }

    [Fact]
    public void ATraceNamesEveryValueBeforeTheListenersRun()
    {
        var wasTraced = false;
        Server.debugTrace = true;
        // The log is read inside the listener, so this is true only if the trace was written
        // before the call.
        Server.AddListener<PlayerEvent>(_ =>
            wasTraced = game.Log.Contains("EVENT: PlayerEvent\nname: NewLevel   level: 5   "));

        Server.Invoke(new PlayerEvent { level = 5 });

        Assert.True(wasTraced);
    }

    [Fact]
    public void AMissingHostOrInvokerIsNamed()
    {
        var server = game.Place(new SceneObject("Bus").Add(new EventsServer()));
        var missing = Assert.Throws<EventsServerException>(() => server.Invoke(new TestEvent()));
        Assert.Equal("Event host of TestEvent is not detected", missing.Message);

        // Without a host Invoke throws at once; with a host that lacks an invoker the error
        // surfaces in the next frame.
        server.With(new TestEventHost());
        Assert.Contains("Invoker is not defined for event 'TestEvent'",
            Assert.Throws<PlaytestException>(game.Frame).Message);
    }
}
