namespace Workshop.Platform.Tweens;

/// <summary>What a looping tween does at the end of each cycle.</summary>
public enum LoopType
{
    /// <summary>Jump back to the start value and play again.</summary>
    Restart,

    /// <summary>Play backwards on every second cycle.</summary>
    Yoyo,

    /// <summary>Carry on from where the last cycle ended, adding the whole change again each cycle.</summary>
    Incremental,
}
