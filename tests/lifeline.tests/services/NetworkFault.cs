namespace Lifeline.Tests.Services;

/// <summary>How <see cref="FaultyHttpServer"/> treats the requests for one path.</summary>
public enum NetworkFault
{
    /// <summary>Answers 200 with the body at once.</summary>
    Healthy,

    /// <summary>Answers 200 with the body, but only after the server's slow delay.</summary>
    Slow,

    /// <summary>Accepts the connection, reads the request and never answers.</summary>
    Hang,

    /// <summary>Accepts the connection, reads the request and drops it with a TCP reset.</summary>
    Reset,

    /// <summary>Answers 500 with a short error text.</summary>
    ServerError,
}
