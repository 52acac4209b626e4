using CorvaneModules.Localization;
using static System.String;

namespace Moravel.Wardrobes;

/// <summary>Whether a named condition is met, and how the player meets it.</summary>
public interface IWardrobeConditionEvaluator
{
    bool IsConditionActive(string? conditionId);

    string GetConditionDescription(string? conditionId);
}

/// <inheritdoc/>
/// <remarks>An unknown condition, or one that no logic handles, is an authoring error and throws.</remarks>
public sealed class WardrobeConditionEvaluator(
    IWardrobeConditionDatabase database,
    IWardrobeConditionLogicRepository repository
) : IWardrobeConditionEvaluator
{
    public bool IsConditionActive(string? conditionId)
    {
        if (string.IsNullOrEmpty(conditionId))
            return true;
        var condition = Find(conditionId);
        foreach (var logic in repository.Logics)
            if (logic.TryGetIsActive(condition, out var isActive))
                return isActive;
        throw new InvalidOperationException(
            Format("No condition logic found for condition with id '{0}'", condition.Id)
        );
    }

    public string GetConditionDescription(string? conditionId) =>
        string.IsNullOrEmpty(conditionId) ? "" : L.Get(Find(conditionId).Description);

    private IWardrobeCondition Find(string conditionId) =>
        database.GetCondition(conditionId)
        ?? throw new InvalidOperationException(Format("Condition with id '{0}' not found", conditionId));
}

/// <summary>Whether the wardrobe may show an outfit, and whether the player may buy it.</summary>
public interface IOutfitEvaluator
{
    bool IsVisible(Wardrobe wardrobe, Outfit outfit);

    bool IsAvailable(Wardrobe wardrobe, Outfit outfit);

    string GetAvailabilityDescription(Outfit outfit);
}

/// <inheritdoc/>
/// <remarks>Availability sticks: once its condition is met the outfit is stored as on offer for good.</remarks>
public sealed class OutfitEvaluator(IWardrobeModel model, IWardrobeConditionEvaluator conditions) : IOutfitEvaluator
{
    public bool IsVisible(Wardrobe wardrobe, Outfit outfit) =>
        model.IsOutfitOwned(wardrobe, outfit)
        || IsAvailable(wardrobe, outfit)
        || conditions.IsConditionActive(outfit.VisibilityId);

    public bool IsAvailable(Wardrobe wardrobe, Outfit outfit)
    {
        if (model.IsOutfitOwned(wardrobe, outfit) || model.IsOutfitAvailable(wardrobe, outfit))
            return true;
        if (!conditions.IsConditionActive(outfit.AvailabilityId))
            return false;
        model.SetOutfitAvailable(wardrobe, outfit);
        return true;
    }

    public string GetAvailabilityDescription(Outfit outfit) =>
        conditions.GetConditionDescription(outfit.AvailabilityId);
}
