namespace Workshop.Platform;

/// <summary>One typed value of the store. Only the member matching <see cref="Kind"/> is meaningful.</summary>
internal readonly record struct StoredValue(ValueKind Kind, int Int, float Float, string Text)
{
    public static StoredValue Of(int value) => new(ValueKind.Int, value, 0f, string.Empty);

    public static StoredValue Of(float value) => new(ValueKind.Float, 0, value, string.Empty);

    public static StoredValue Of(string value) => new(ValueKind.Text, 0, 0f, value);
}
