namespace Workshop.Platform.Physics;

/// <summary>A component that hears trigger enter events of colliders on its object (see <see cref="PhysicsWorld"/>).</summary>
public interface ITriggerEnterHandler
{
    void OnTriggerEnter(Collider other);
}
