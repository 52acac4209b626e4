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
[Authored]
public abstract class WardrobeConditionBase : Component, IWardrobeCondition
{
    [Required]
    public string id = "";

    [LocalizedStringField]
    public string description = "";

    public string Id => id;
    public string Description => description;
}
