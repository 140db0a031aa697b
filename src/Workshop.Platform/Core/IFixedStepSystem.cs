namespace Workshop.Platform;

/// <summary>A world system run on every fixed physics step (frame step 2).</summary>
public interface IFixedStepSystem
{
    void FixedStep(float fixedDeltaTime);
}
