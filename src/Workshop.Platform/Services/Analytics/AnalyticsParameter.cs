using System.Globalization;

namespace Workshop.Platform.Services;

/// <summary>One named event parameter: text, a 64-bit whole number or a double.</summary>
public readonly record struct AnalyticsParameter(string Name, AnalyticsValueKind Kind, string TextValue, long IntegerValue, double RealValue)
{
    public static AnalyticsParameter Text(string name, string value) => new(name, AnalyticsValueKind.Text, value ?? string.Empty, 0, 0);

    public static AnalyticsParameter Integer(string name, long value) => new(name, AnalyticsValueKind.Integer, string.Empty, value, 0);

    public static AnalyticsParameter Real(string name, double value) => new(name, AnalyticsValueKind.Real, string.Empty, 0, value);

    /// <summary>The value as text, for logs and assertions.</summary>
    public string ValueText => Kind switch
    {
        AnalyticsValueKind.Integer => IntegerValue.ToString(CultureInfo.InvariantCulture),
        AnalyticsValueKind.Real => RealValue.ToString("R", CultureInfo.InvariantCulture),
        _ => TextValue,
    };
}
