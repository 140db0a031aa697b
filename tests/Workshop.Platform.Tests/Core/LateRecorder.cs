namespace Workshop.Platform.Tests.Core;

/// <summary>A recorder that also notes its late updates; its update is the one it inherits.</summary>
internal sealed class LateRecorder : Recorder
{
    protected internal override void LateUpdate() => Journal.Add($"{Label}.LateUpdate");
}
