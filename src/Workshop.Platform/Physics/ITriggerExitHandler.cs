namespace Workshop.Platform.Physics;

/// <summary>A component that hears trigger exit events of colliders on its object (see <see cref="PhysicsWorld"/>).</summary>
public interface ITriggerExitHandler
{
    void OnTriggerExit(Collider other);
}
