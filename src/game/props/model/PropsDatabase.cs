using Moravel.Map;

namespace Moravel.Props;

/// <summary>The catalogue of props and their variations, for those who must know a prop that is not loaded.</summary>
public interface IPropsDatabase
{
    /// <summary>Every entry in list order, duplicates included.</summary>
    IEnumerable<PropInfo> IterateAllProps();

    PropInfo? GetProp(string propId);
}

/// <summary>One variation of a prop in the catalogue.</summary>
[Authored]
public sealed class PropVariationInfo
{
    public int id;

    public string name = "";

    /// <summary>Null for the main theme.</summary>
    public MapTheme? theme;

    public bool isPickable;
}

/// <summary>One prop of the catalogue, under its map object id.</summary>
[Authored]
public sealed class PropInfo
{
    public string id = "";

    public List<PropVariationInfo> variations = [];

    /// <summary>The first pickable variation of a theme; null asks for the main theme.</summary>
    public bool TryGetFirstPickableVariation(out PropVariationInfo? foundVariation, MapTheme? havingTheme)
    {
        foundVariation = variations.Find(variation => variation.isPickable && variation.theme == havingTheme);
        return foundVariation != null;
    }
}

/// <summary>Generated from the garden's areas and found in the content manifest under its type's name.</summary>
public sealed class PropsDatabase : Asset, IPropsDatabase
{
    [Authored]
    public List<PropInfo> props = [];

    [NotAuthored]
    private Dictionary<string, PropInfo>? lookup;

    public IEnumerable<PropInfo> IterateAllProps() => props;

    public PropInfo? GetProp(string propId)
    {
        // Built once: the database is read only. Of two entries with one id the later one answers.
        if (lookup == null)
        {
            lookup = [];
            foreach (var prop in props)
                lookup[prop.id] = prop;
        }
        return lookup.GetValueOrDefault(propId ?? "");
    }
}
