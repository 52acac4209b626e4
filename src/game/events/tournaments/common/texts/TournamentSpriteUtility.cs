using CorvaneModules.BriskUi;

namespace CorvaneModules.Tournaments;

/// <summary>The sprites that every tournament's screens choose alike: tier badges and goal icons.</summary>
public static class TournamentSpriteUtility
{
    public const string PowerPiecesGoalIcon = "Boosters_GoalIcon";
    public const string CollectGoalIconPrefix = "Normal_";

    /// <summary>Tiers 1 to 4 by name; 0 and every other number are stone.</summary>
    public static string GetBadgeSpriteNameForTier(int tier) => TournamentTextProvider.BadgeFor(tier);

    public static void ConfigureTierBadge(UISprite sprite, int tier) =>
        sprite.SpriteName = GetBadgeSpriteNameForTier(tier);

    /// <summary>A piece of the goal's colour, by the name the goal string gives it; the power pieces' icon.</summary>
    public static void ConfigureObjectiveSprite(UISprite sprite, TournamentGoalData goalData)
    {
        if (GetObjectiveSpriteName(goalData) is { } name)
            sprite.SpriteName = name;
    }

    /// <summary>Nothing changes for an instance without a readable goal.</summary>
    public static void ConfigureObjectiveSprite(UISprite sprite, TournamentFeatureMetaData metaData)
    {
        if (TournamentGoalData.TryParse(metaData.ObjectiveType) is { } goal)
            ConfigureObjectiveSprite(sprite, goal);
    }

    public static string? GetObjectiveSpriteName(TournamentGoalData goalData) =>
        goalData.GoalCategory switch
        {
            TournamentLevelGoalCategory.PowerPieces => PowerPiecesGoalIcon,
            TournamentLevelGoalCategory.Collect => CollectGoalIconPrefix + goalData.ColorVisualName,
            _ => null,
        };
}
