/*
 * Sends single web requests to a local server that delays, hangs, resets, fails or redirects, and
 * checks the one result that comes back. Each test sets up its paths on the server and then goes
 * through a shared helper, which starts the request, steps the engine until the completion arrives
 * and makes sure it arrives only once. The steps matter because completions are handed over
 * through the engine's dispatcher.
 */
using System.Diagnostics;
using System.Text;
using Lifeline.Platform.Simulation;
using Lifeline.Platform.Web;

namespace Lifeline.Tests.Services;

/// <summary>One request of the web layer against a server that misbehaves: it never blocks the caller and always ends, within its time limit.</summary>
public sealed class WebRequestFaultTests : GameStateFixture
{
    private const string Body = "{\"country_code\":\"VN\"}";
    /// <summary>
    /// The slow answer takes one second, which lies between the two limits used below: it succeeds
    /// within 3 s and times out at 0.5 s.
    /// </summary>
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
        var answer = GetOnce("/json/", limitSeconds);
        Assert.Equal((success, status), (answer.Success, answer.StatusCode));
        Assert.Equal(success ? Body : "", Encoding.UTF8.GetString(answer.Body));
        // Every string contains the empty one, so this proves nothing when no reason is expected;
        // the next line covers success.
        Assert.Contains(reason, answer.Error);
        if (success) Assert.Empty(answer.Error);
    }

    public static TheoryData<string, bool, string> Redirects => new()
    {
        { "to another path", true, "" },
        { "relative, with a 301", true, "" },
        { "through five hops", true, "" },
        { "through six hops", false, "more than 5 redirects" },
        { "to a local file", false, "only http and https are followed" },
        { "to an ftp address", false, "only http and https are followed" },
    };

    [Theory]
    [MemberData(nameof(Redirects))]
    public void A_redirect_is_followed_only_to_http_or_https_and_only_a_few_times(string how, bool success, string reason)
    {
        _server.Serve("/json/", Body);
        _server.ServeRedirect("/start", how switch
        {
            "to another path" => _server.Url("/json/"),
            "to a local file" => "file:///etc/passwd",
            "to an ftp address" => "ftp://127.0.0.1/json/",
            "relative, with a 301" => "/json/",
            _ => _server.Url("/hop1"),
        }, how.Contains("301") ? 301 : 302);
        // A chain of N redirects: /start, then /hop1 to /hop(N-1), the last one to the body.
        var redirects = how == "through six hops" ? 6 : 5;
        // For six redirects, /hop1 to /hop4 each lead to the next and /hop5 leads to the body,
        // which with /start makes six. For five, the chain ends at /hop4. The other cases set the
        // chain up too but do not enter it.
        for (var hop = 1; hop < redirects - 1; hop++) _server.ServeRedirect($"/hop{hop}", _server.Url($"/hop{hop + 1}"), 307);
        _server.ServeRedirect($"/hop{redirects - 1}", _server.Url("/json/"), 308);

        var answer = GetOnce("/start", limitSeconds: 3);

        Assert.Equal(success, answer.Success);
        Assert.Equal(success ? Body : "", Encoding.UTF8.GetString(answer.Body));
        Assert.Contains(reason, answer.Error);
    }

    /// <summary>Asks once and answers the one completion, checking that no second one follows.</summary>
    private WebResult GetOnce(string path, double limitSeconds)
    {
        using var web = new WebRequests(Engine.Dispatcher);
        var sim = new HeadlessSimulation(Engine);
        var answers = new List<WebResult>();

        web.GetText(_server.Url(path), TimeSpan.FromSeconds(limitSeconds), answers.Add);

        // Checked before any frame is stepped: the call has returned with the request under way
        // and no answer given.
        Assert.Equal(1, web.InFlight);
        Assert.Empty(answers);
        var clock = Stopwatch.StartNew();
        // The two seconds beyond the limit are slack for a busy machine; if they run out, the
        // Assert.Single below fails instead of the test hanging.
        while (answers.Count == 0 && clock.Elapsed.TotalSeconds < limitSeconds + 2)
        {
            sim.Step();
            Thread.Sleep(1);
        }
        // Three more frames give a second completion the chance to show up.
        sim.Step(3);
        var answer = Assert.Single(answers);
        Assert.Equal(0, web.InFlight);
        return answer;
    }
}
