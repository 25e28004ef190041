namespace Lifeline.Platform.Web;

/// <summary>The outcome of a web request: success with the body, or failure with a reason.</summary>
public sealed record WebResult(bool Success, int StatusCode, string Error, byte[] Body)
{
    public string Text => System.Text.Encoding.UTF8.GetString(Body);

    public static WebResult Failed(string error, int statusCode = 0) => new(false, statusCode, error, Array.Empty<byte>());
}
