using System.Diagnostics;
using System.Text;
using Lifeline.Platform.Simulation;
using Lifeline.Platform.Web;

namespace Lifeline.Game.Tests.Services;

/// <summary>One request of the web layer against a server that misbehaves: it never blocks the caller and always ends, within its time limit.</summary>
public sealed class WebRequestFaultTests : GameStateFixture
{
    private const string Body = "{\"country_code\":\"VN\"}";
    private readonly FaultyHttpServer _server = new(TimeSpan.FromSeconds(1));

    public override void Dispose()
    {
        _server.Dispose();
        base.Dispose();
    }

    [Theory]
    [InlineData(NetworkFault.Healthy, 3.0, true, 200, "")]
    [InlineData(NetworkFault.Slow, 3.0, true, 200, "")]
    [InlineData(NetworkFault.Slow, 0.5, false, 0, "timed out after 0.5 s")]
    [InlineData(NetworkFault.Hang, 0.5, false, 0, "timed out after 0.5 s")]
    [InlineData(NetworkFault.Reset, 3.0, false, 0, "Connection reset by peer")]
    [InlineData(NetworkFault.ServerError, 3.0, false, 500, "HTTP 500")]
    public void A_request_returns_at_once_and_ends_once_with_the_answer_or_a_reason(
        NetworkFault fault, double limitSeconds, bool success, int status, string reason)
    {
        _server.Serve("/json/", Body, fault);
        using var web = new WebRequests(Engine.Dispatcher);
        var sim = new HeadlessSimulation(Engine);
        var answers = new List<WebResult>();

        web.GetText(_server.Url("/json/"), TimeSpan.FromSeconds(limitSeconds), answers.Add);

        Assert.Equal(1, web.InFlight);
        Assert.Empty(answers);
        var clock = Stopwatch.StartNew();
        while (answers.Count == 0 && clock.Elapsed.TotalSeconds < limitSeconds + 2)
        {
            sim.Step();
            Thread.Sleep(1);
        }
        sim.Step(3);
        var answer = Assert.Single(answers);
        Assert.Equal(0, web.InFlight);
        Assert.Equal((success, status), (answer.Success, answer.StatusCode));
        Assert.Equal(success ? Body : "", Encoding.UTF8.GetString(answer.Body));
        Assert.Contains(reason, answer.Error);
        if (success) Assert.Empty(answer.Error);
    }
}
