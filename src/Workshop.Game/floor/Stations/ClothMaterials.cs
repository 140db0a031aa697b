namespace Workshop.Game.Floor;

/// <summary>
/// The fixed set of cloth materials. A stored name is only ever looked up here (never turned into a path), and an
/// unknown one falls back to "1".
/// </summary>
public static class ClothMaterials
{
    public static readonly ClothMaterial Default = new("1");

    public static readonly ClothMaterial Cloth1 = new("Cloth1");

    public static readonly ClothMaterial Cloth2 = new("Cloth2");

    public static readonly ClothMaterial Cloth3 = new("Cloth3");

    private static readonly ClothMaterial[] All = [Default, Cloth1, Cloth2, Cloth3];

    public static ClothMaterial Find(string? name)
    {
        foreach (var material in All)
        {
            if (string.Equals(material.Name, name, StringComparison.Ordinal)) return material;
        }

        return Default;
    }

    /// <summary>The material pieces of a roll kind are cut from.</summary>
    public static ClothMaterial ForRoll(RollType roll) => roll switch
    {
        RollType.Roll1 => Cloth1,
        RollType.Roll2 => Cloth2,
        RollType.Roll3 => Cloth3,
        _ => Default,
    };
}
