namespace Lifeline.Services.Sdk;

/// <summary>One event parameter as the app-analytics service takes it: text, a floating-point number or an integer.</summary>
public readonly record struct AnalyticsParameter(string Name, object Value)
{
    public static AnalyticsParameter Text(string name, string value) => new(name, value);
    public static AnalyticsParameter Number(string name, double value) => new(name, value);
    public static AnalyticsParameter Integer(string name, long value) => new(name, value);
}
