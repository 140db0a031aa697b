namespace Workshop.Platform.Tests.Core;

/// <summary>A component with a late update and no update of its own.</summary>
internal sealed class LateOnly : Component
{
    public List<string> Journal { get; set; } = new();

    protected internal override void LateUpdate() => Journal.Add($"{Name}.LateUpdate");
}
