namespace Workshop.Platform;

/// <summary>A world system run once per frame after late updates, before drawing (animators, particles, layout).</summary>
public interface ILateFrameSystem
{
    void LateFrameStep();
}
