namespace Lifeline.Services.Sdk;

/// <summary>The remote-configuration service's dependency check; 0 means available.</summary>
public enum DependencyStatus
{
    Available = 0,
    UnavailableDisabled = 1,
    UnavailableInvalid = 2,
    UnavailableMissing = 3,
    UnavailableOther = 4,
}
