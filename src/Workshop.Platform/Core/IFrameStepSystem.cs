namespace Workshop.Platform;

/// <summary>A world system run once per frame after the scheduler (frame step 5: tweens).</summary>
public interface IFrameStepSystem
{
    void FrameStep();
}
