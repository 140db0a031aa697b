namespace Workshop.Platform;

/// <summary>
/// State held by a component field that each copy of a template needs its own instance of
/// (events, materials). <see cref="World.Instantiate(GameObject, Transform?)"/> replaces the field with the copy.
/// </summary>
public interface ICopyOnInstantiate
{
    object CopyForInstance();
}
