namespace Lifeline.Services;

/// <summary>Drawing order of the service views, lowest first, and the order of their input layers.</summary>
public enum ViewLayer
{
    Promotion = 0,
    Banner = 10,
    Toast = 20,
    FullPage = 30,
    Dialog = 40,
    Loading = 50,
    Diagnostics = 60,
    FullScreenAd = 70,
}
