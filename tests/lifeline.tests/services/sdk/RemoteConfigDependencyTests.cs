using Lifeline.Platform.Logging;
using Lifeline.Services;

namespace Lifeline.Tests.Services.Sdk;

/// <summary>
/// The desktop service's own dependency check, through the whole service start: an address no fetch can ever use
/// is a broken install, told once as an error, and the game then runs on its built-in switches without ads.
/// </summary>
public sealed class RemoteConfigDependencyTests : ServiceFixture
{
    public static TheoryData<string, bool> Addresses => new()
    {
        { "", true },
        { "http://127.0.0.1:9/config", true },
        { "https://config.example.com/lifeline.json", true },
        { "config.example.com/lifeline.json", false },
        { "ftp://config.example.com/lifeline.json", false },
        { "file:///etc/passwd", false },
        { "http://", false },
    };

    [Theory]
    [MemberData(nameof(Addresses))]
    public void The_service_is_available_unless_its_address_can_never_be_fetched(string address, bool available)
    {
        Settings.RemoteConfigAddress = address;
        _ = Host;
        PublisherServices.AddTo(Engine);

        Sim.Step(120);

        var api = API.Instance;
        Assert.True(api.IsRemoteInitCompleted);
        Assert.Equal(available, api.IsRemoteInitSuccess);
        var errors = Capture.Messages(LogLevel.Error).Where(m => m.Contains("remote configuration dependencies")).ToList();
        if (available)
        {
            Assert.Empty(errors);
            return;
        }
        Assert.Contains("UnavailableInvalid", Assert.Single(errors));
        Assert.Null(api.Ads);
        Assert.Same(api.AndroidApiInfor, api.CurrentInfor);
    }
}
