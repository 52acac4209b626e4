using CorvaneModules.Localization;

namespace Moravel.Wardrobes;

/// <summary>A named condition that decides whether an outfit shows or may be bought.</summary>
public interface IWardrobeCondition
{
    string Id { get; }

    /// <summary>How the player gets the outfit, in English.</summary>
    string Description { get; }
}

/// <summary>The base of authored conditions; what a kind means is decided by a registered logic.</summary>
public abstract class WardrobeConditionBase : Component, IWardrobeCondition
{
    [Authored, Required]
    public string id = "";

    [Authored, LocalizedStringField]
    public string description = "";

    public string Id => id;
    public string Description => description;
}

/// <summary>Met from a chapter of a storyline on; a first chapter only while that storyline is active.</summary>
public sealed class WardrobeStorylineCondition : WardrobeConditionBase
{
    [Authored, Required]
    public string StorylineId = "";

    [Authored]
    public int Day;
}

/// <summary>Met after a chapter, or within it once a task of it is done.</summary>
public sealed class WardrobeStorylineAndOutfitUnlockedCondition : WardrobeConditionBase
{
    [Authored, Required]
    public string StorylineId = "";

    [Authored]
    public int Day;

    [Authored, Required]
    public string TaskId = "";

    /// <summary>The outfit that the task gives, for authors; the logic does not read it.</summary>
    [Authored]
    public string WardrobeId = "";

    [Authored]
    public string OutfitId = "";
}

/// <summary>Never met: the outfit waits until it is given or another route offers it.</summary>
public sealed class HideOutfitUntilUnlockedCondition : WardrobeConditionBase;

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
