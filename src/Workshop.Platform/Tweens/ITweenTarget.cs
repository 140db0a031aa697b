namespace Workshop.Platform.Tweens;

/// <summary>
/// A tween target that is not a game object or component but can still go away (a material of a destroyed
/// renderer, say). Tweens bound to it stop quietly once <see cref="IsAlive"/> turns false.
/// </summary>
public interface ITweenTarget
{
    bool IsAlive { get; }
}
