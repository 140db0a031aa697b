namespace Workshop.Platform.Pooling;

/// <summary>What the pool knows of one instance it made. The generation changes at every spawn, so a late timed despawn cannot catch the next use.</summary>
internal sealed class PooledInstance(PoolBucket bucket)
{
    public PoolBucket Bucket { get; } = bucket;

    public bool InPool { get; set; }

    public int Generation { get; set; }
}
