namespace Lifeline.Platform.Device;

/// <summary>Hands an already checked address to the desktop (the host implements it).</summary>
public interface IUrlLauncher
{
    void Launch(Uri address);
}
