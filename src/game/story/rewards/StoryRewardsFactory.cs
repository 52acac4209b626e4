/*
 * Creates reward objects per storyline from the services it holds. CreateStoryRewards finds the
 * getter by storyline id, and its result can be passed to CreateStoryRewardFlow, which grants what
 * that object reports as due. Getters have to be registered before the rewards are created.
 */
using CorvaneModules.CommonRewardFlows;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.RurezeStory;
using CorvaneModules.UserSettings;
using CorvaneModules.VisualTransactions;

namespace CorvaneModules.RurezeBrowseTasks;

/// <summary>Makes the rewards of a storyline, and the flow that grants them.</summary>
public interface IStoryRewardsFactory
{
    StoryRewardFlow CreateStoryRewardFlow(IStoryRewards storyRewards);
    IStoryRewards CreateStoryRewards(IStorylineProgression storylineProgression);

    /// <summary>A storyline without a getter of its own uses the main storyline's configuration.</summary>
    void RegisterStorylineRewardsGetter(string storylineId, IStorylineRewardsGetter rewardsGetter);
}

/// <inheritdoc/>
public sealed class StoryRewardsFactory(
    IRewardFlowFactory rewardFlowFactory,
    IInventoryTransactionFactory inventoryTransactionFactory,
    IConfigGetter<StoryConfig> configGetter,
    IUserSettings userSettings
) : IStoryRewardsFactory
{
    private readonly Dictionary<string, IStorylineRewardsGetter> rewardsGetters = [];

    public StoryRewardFlow CreateStoryRewardFlow(IStoryRewards storyRewards) =>
        new(storyRewards, rewardFlowFactory, userSettings, inventoryTransactionFactory);

    /// <summary>
    /// The getter is looked up once and then kept by the new object, so a later registration does
    /// not reach rewards that already exist.
    /// </summary>
    public IStoryRewards CreateStoryRewards(IStorylineProgression storylineProgression) =>
        new StoryRewards(
            storylineProgression,
            rewardsGetters.GetValueOrDefault(storylineProgression.StorylineId)
                ?? new MainStorylineRewardsGetter(configGetter)
        );

    /// <summary>
    /// Add throws if the id is already present, so a storyline can register only one getter.
    /// </summary>
    public void RegisterStorylineRewardsGetter(string storylineId, IStorylineRewardsGetter rewardsGetter) =>
        rewardsGetters.Add(storylineId, rewardsGetter);
}
