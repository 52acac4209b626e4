using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.UserSettings;

namespace CorvaneModules.BeginnersLuck;

/// <summary>The medals of the running instance and the tiers they fill.</summary>
public interface IBeginnersLuckProgression
{
    /// <summary>After a medal gain: the progress inside the tier the player was in before the level, before and after.</summary>
    event Action<int, int> Progressed;

    /// <summary>At the end of every counted attempt: whether it was won.</summary>
    event Action<bool> LevelEnded;

    void LevelAttempted(string context, int levelIndex);

    void LevelCompleted(string context, int levelIndex, LevelDifficulty levelDifficulty);

    bool LastStartedLevelWasHard { get; set; }

    int Progression { get; }

    bool HasReachedEnd();

    int GetTier();

    int GetAmountOfTiers();

    int GetProgressInCurrentTier();

    int GetProgressInTier(int tier);

    int GetMedalsRequiredInCurrentTier();

    int GetMedalsRequiredInTier(int tier);

    bool CanEarnMedalForLastLevelStarted();

    bool CanEarnMedalForLevelProxy(ILevelProxy level);

    bool IsAvailableForLevelProxy(ILevelProxy level);
}

/// <summary>
/// A level won gives medals unless the player lost an attempt at it, or at a later level of its collection, in this
/// instance: one for a normal level, two for a hard one. The medals fill consecutive tiers, and completing one grants
/// its chest at once.
/// </summary>
public sealed class BeginnersLuckProgression : IBeginnersLuckProgression
{
    private const string Category = "BeginnersLuck";

    private readonly IConfigGetter<BeginnersLuckConfig> configGetter;
    private readonly IBeginnersLuckFeatureHandler featureHandler;
    private readonly IBeginnersLuckRewards rewards;
    private readonly IUserSettings userSettings;
    private readonly IBeginnersLuckAnalytics analytics;
    private readonly IBeginnersLuckContextProvider contextProvider;

    // The level rather than its flow, which holds the board and the game view after the level has ended.
    private ILevelProxy? lastLevelStarted;

    public BeginnersLuckProgression(
        IConfigGetter<BeginnersLuckConfig> configGetter,
        IBeginnersLuckFeatureHandler featureHandler,
        IBeginnersLuckRewards rewards,
        IUserSettings userSettings,
        IBeginnersLuckAnalytics analytics,
        IPlayFlowEvents playFlowEvents,
        IBeginnersLuckContextProvider contextProvider
    )
    {
        (this.configGetter, this.featureHandler, this.rewards, this.userSettings) = (
            configGetter,
            featureHandler,
            rewards,
            userSettings
        );
        (this.analytics, this.contextProvider) = (analytics, contextProvider);
        playFlowEvents.PlayFlowCreated += flow =>
        {
            lastLevelStarted = flow.LevelProxy;
            LastStartedLevelWasHard = flow.LevelProxy.LevelDifficulty == LevelDifficulty.Hard;
        };
    }

    public event Action<int, int> Progressed = (_, _) => { };

    public event Action<bool> LevelEnded = _ => { };

    public bool LastStartedLevelWasHard { get; set; }

    public int Progression
    {
        get => featureHandler.InstanceCustomData?.Progress ?? 0;
        private set
        {
            if (featureHandler.InstanceCustomData is not { } data)
                return;
            data.Progress = value;
            userSettings.SaveLocalSettings();
        }
    }

    private List<int> Tiers => configGetter.Get().MedalsRequiredPerTier;

    public void LevelAttempted(string context, int levelIndex)
    {
        if (GetFurthestAttemptedLevel(context) < levelIndex && featureHandler.InstanceCustomData is { } data)
        {
            data.FurthestAttemptedLevel[context] = levelIndex;
            userSettings.SaveLocalSettings();
            Log.Info(Category, () => $"Level {levelIndex} of {context} was lost: it and those before it earn no medal");
        }
        LevelEnded(false);
    }

    public void LevelCompleted(string context, int levelIndex, LevelDifficulty levelDifficulty)
    {
        if (IsLevelFirstAttempt(context, levelIndex) && featureHandler.InstanceCustomData is not null)
        {
            var before = GetTier();
            var previousInTier = GetProgressInTier(before);
            var medals = levelDifficulty == LevelDifficulty.Hard ? 2 : 1;
            Progression += medals;
            Log.Info(Category, () => $"Level {levelIndex} of {context} earned {medals}, {Progression} in all");
            var after = GetTier();
            analytics.SendFeatureProgressed(medals, Progression, before + 1);
            // One chest a level, of the tier the player was in: tiers are linted to at least two medals, which no
            // single level passes over.
            if (after > before || Progression >= GetMedalsRequiredInTotal())
                rewards.ClaimReward(before);
            Progressed(previousInTier, GetProgressInTier(before));
        }
        LevelEnded(true);
    }

    public bool HasReachedEnd() => Progression >= GetMedalsRequiredInTotal();

    /// <summary>The number of leading tiers complete, but never past the last tier.</summary>
    public int GetTier()
    {
        var tiers = Tiers;
        var (tier, sum, progress) = (0, 0, Progression);
        foreach (var medals in tiers)
        {
            sum += medals;
            if (progress < sum || tier >= tiers.Count - 1)
                break;
            tier++;
        }
        return tier;
    }

    public int GetAmountOfTiers() => Tiers.Count;

    public int GetProgressInCurrentTier() => GetProgressInTier(GetTier());

    /// <summary>Not capped at the tier's size: after the tier's last level it may reach or pass it.</summary>
    public int GetProgressInTier(int tier) => Math.Max(0, Progression - GetMedalsRequriredInPreviousTiers(tier));

    public int GetMedalsRequiredInCurrentTier() => GetMedalsRequiredInTier(GetTier());

    public int GetMedalsRequiredInTier(int tier) =>
        tier >= 0 && tier < Tiers.Count
            ? Tiers[tier]
            : throw new ArgumentOutOfRangeException(nameof(tier), tier, "No beginners luck tier of this index.");

    public int GetMedalsRequiredInTotal() => Tiers.Sum();

    public int GetMedalsRequriredInPreviousTiers(int tier) => Tiers.Take(Math.Max(tier, 0)).Sum();

    public int GetFurthestAttemptedLevel(string context) =>
        featureHandler.InstanceCustomData?.FurthestAttemptedLevel.TryGetValue(context, out var index) == true
            ? index
            : -1;

    public bool IsLevelFirstAttempt(string context, int levelIndex) => GetFurthestAttemptedLevel(context) < levelIndex;

    /// <summary>Asked only from the level screens and the quit warning, which come after a play flow was made.</summary>
    public bool CanEarnMedalForLastLevelStarted() => lastLevelStarted is { } level && CanEarnMedalForLevelProxy(level);

    public bool CanEarnMedalForLevelProxy(ILevelProxy level) =>
        IsLevelFirstAttempt(contextProvider.GetLevelContext(level), level.Index);

    public bool IsAvailableForLevelProxy(ILevelProxy level) => true;
}
