using Corvane;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <summary>What the qualification view shows: the goal's progress seen last and required, whether it is reached and
/// the time is up, the instance's goal, and the reward for entering.</summary>
public sealed record CollectionLeagueQualificationViewParams(
    int StartingProgress,
    int RequiredProgress,
    bool HasQualified,
    bool TimeHasEnded,
    CollectionLeagueMetaData MetaData,
    TournamentTextProvider TextProvider,
    List<ItemAmount> QualificationRewards,
    IInventoryDisplayHelper InventoryDisplayHelper
);
