namespace Workshop.Game.Floor;

/// <summary>One of the game's cloth materials; stored by <see cref="Name"/> with the sewing machine's shirts.</summary>
public sealed class ClothMaterial(string name)
{
    public string Name { get; } = name;

    public override string ToString() => Name;
}
