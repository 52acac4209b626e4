namespace Moravel.Wardrobes;

/// <summary>The conditions that the outfits name, as components of one template.</summary>
public interface IWardrobeConditionDatabase
{
    IWardrobeCondition? GetCondition(string id);

    List<IWardrobeCondition> Conditions { get; }
}

/// <inheritdoc/>
public sealed class WardrobeConditionDatabase : Component, IWardrobeConditionDatabase
{
    public const string ResourcePath = "WardrobeConditionDatabase";

    private readonly List<IWardrobeCondition> conditions = [];

    // The database is read from a loaded template, whose own callbacks never run: the first use gathers the list.
    public List<IWardrobeCondition> Conditions
    {
        get
        {
            if (conditions.Count == 0)
                conditions.AddRange(SceneObject.GetAll<IWardrobeCondition>());
            return conditions;
        }
    }

    public IWardrobeCondition? GetCondition(string id) => Conditions.Find(condition => condition.Id == id);
}
