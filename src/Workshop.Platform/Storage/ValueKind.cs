namespace Workshop.Platform;

/// <summary>The kind stored beside each value. The numbers are written to the file: never renumber them.</summary>
internal enum ValueKind
{
    Int = 1,
    Float = 2,
    Text = 3,
}
