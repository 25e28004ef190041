using System.Security.Cryptography;
using Lifeline.Platform.Json;
using Lifeline.Services;

namespace Lifeline.Desktop.Startup;

/// <summary>
/// Gets runtime pieces ready on a spare core while the main thread reads the levels. The first save and the
/// services' settings file each pay, once per process, for the JSON writer's escaping tables, the SHA-256 provider
/// (it loads the system's crypto library) and the URI parser; made ready here, the main thread finds them so on
/// its way to the first step. Nothing is kept or written: the results are thrown away.
/// </summary>
internal static class StartUpWarmUp
{
    public static void Start() => ThreadPool.UnsafeQueueUserWorkItem(static _ =>
    {
        _ = PlainJson.ToJson(new ServiceSettings(), indented: true);
        _ = Convert.ToHexStringLower(SHA256.HashData("Lifeline"u8));
        _ = Uri.TryCreate("https://example.com/store", UriKind.Absolute, out Uri? _);
    }, null);
}
