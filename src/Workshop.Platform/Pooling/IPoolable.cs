namespace Workshop.Platform.Pooling;

/// <summary>A component on a pooled object (or its children) that resets itself as the object is reused.</summary>
public interface IPoolable
{
    /// <summary>The object was taken from the pool and is active again.</summary>
    void OnSpawned();

    /// <summary>The object is about to be deactivated and put back.</summary>
    void OnDespawned();
}
