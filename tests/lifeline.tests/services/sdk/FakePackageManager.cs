using Lifeline.Services.Sdk;

namespace Lifeline.Tests.Services.Sdk;

/// <summary>An installed-app check that answers as told, or throws as a broken platform bridge does.</summary>
public sealed class FakePackageManager(Func<string, bool> answer) : IPackageManager
{
    public bool HasLaunchIntentForPackage(string package) => answer(package);
}
