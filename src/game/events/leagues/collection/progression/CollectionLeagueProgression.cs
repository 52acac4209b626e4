/*
 * Keeps the running instance's pending and sent counts in the league's saved data, with adding,
 * rewards and the qualifying goal left to the shared base.
 */
using CorvaneModules.LiveConfiguration;
using CorvaneModules.Tournaments;
using CorvaneModules.UserSettings;

namespace CorvaneModules.CollectionLeague;

/// <inheritdoc cref="ICollectionLeagueProgression"/>
/// <remarks>What counts past the qualifying goal are pieces that go to the service as deltas.</remarks>
public sealed class CollectionLeagueProgression(
    ICollectionLeagueActivation activation,
    ICollectionLeagueContextChecker contextChecker,
    IUserSettings userSettings,
    IConfigGetter<CollectionLeagueConfig> config,
    string qualifyingRewardSource = CollectionLeagueProgression.QualifyingRewardSource
)
    : LeagueProgressionBase<CollectionLeagueInstanceCustomData>(
        activation,
        contextChecker,
        userSettings,
        config,
        qualifyingRewardSource
    ),
        ICollectionLeagueProgression
{
    public const string QualifyingRewardSource = "CollectionLeagueQualifyingReward";

    public void RemoveSentProgress(int sent) =>
        Change(data =>
        {
            var taken = Math.Max(0, sent);
            // With 12 pending and 8 sent, 4 stay pending and the sent total grows by 8. Were only
            // 5 pending, it would stop at 0, yet the sent total would still grow by the full 8.
            data.PendingLeagueProgress = Math.Max(0, data.PendingLeagueProgress - taken);
            data.SentLeagueProgress += taken;
        });

    public int GetSentLeagueProgress() => Data?.SentLeagueProgress ?? 0;
}
