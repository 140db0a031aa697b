namespace Workshop.Platform.Physics;

/// <summary>A component that hears trigger stay events of colliders on its object (see <see cref="PhysicsWorld"/>).</summary>
public interface ITriggerStayHandler
{
    void OnTriggerStay(Collider other);
}
