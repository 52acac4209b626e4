using CorvaneModules.ProfileSynchronization;

namespace CorvaneModules.LevelHelps;

/// <summary>The teammate's level that a help plays, who asked, and what the helper wins.</summary>
/// <param name="LevelIndex">0-based index in the main levels; players see it plus one.</param>
public sealed record LevelHelpRequestInfo(
    string RequesterName,
    Avatar RequesterAvatar,
    int LevelIndex,
    IReadOnlyList<ItemAmount> Rewards
);
