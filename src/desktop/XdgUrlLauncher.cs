using System.Diagnostics;
using Lifeline.Platform.Device;
using Lifeline.Platform.Logging;

namespace Lifeline.Desktop;

/// <summary>Opens an already checked address with the desktop's default handler, never through a shell.</summary>
internal sealed class XdgUrlLauncher : IUrlLauncher
{
    public void Launch(Uri address)
    {
        try
        {
            var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
            start.ArgumentList.Add(address.AbsoluteUri);
            Process.Start(start)?.Dispose();
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"Could not open {address.AbsoluteUri}: {e.Message}");
        }
    }
}
