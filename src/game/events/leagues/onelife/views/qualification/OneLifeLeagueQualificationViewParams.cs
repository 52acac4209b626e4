using Corvane;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.Tournaments;

namespace CorvaneModules.OneLifeLeague;

/// <summary>What the qualification view shows: the goal's progress seen last and required, whether it is reached and
/// the time is up, the instance's goal, and the reward for entering.</summary>
public sealed record OneLifeLeagueQualificationViewParams(
    int StartingProgress,
    int RequiredProgress,
    bool HasQualified,
    bool TimeHasEnded,
    OneLifeLeagueMetaData MetaData,
    TournamentTextProvider TextProvider,
    List<ItemAmount> QualificationRewards,
    IInventoryDisplayHelper InventoryDisplayHelper
);
