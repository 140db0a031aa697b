namespace Workshop.Platform.Physics;

/// <summary>A trigger zone and a collider found overlapping; <see cref="Entered"/> once its enter was raised.</summary>
internal struct TriggerPair
{
    public long Key;
    public Collider Zone;
    public Collider Other;
    public int SeenStep;
    public bool Entered;
}
