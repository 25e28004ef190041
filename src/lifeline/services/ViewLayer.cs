namespace Lifeline.Services;

/// <summary>Drawing order of the service views, lowest first; a view only takes clicks that no higher modal view covers.</summary>
public enum ViewLayer
{
    Promotion = 0,
    Banner = 10,
    Toast = 20,
    FullPage = 30,
    Dialog = 40,
    Loading = 50,
    Diagnostics = 60,
}
