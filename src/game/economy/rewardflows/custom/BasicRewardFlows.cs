/*
 * Chooses a flow by the runtime type of the reward data; the flow then asks the controller factory
 * for a controller each time it is run and returns that controller's routine.
 */
using CorvaneModules.CommonRewardFlows;

namespace Moravel.CustomRewardFlows;

/// <summary>The game's reward flows: a gift record gets the gift flow, any other default record the plain one.</summary>
public sealed class BasicRewardFlowFactory(ICustomRewardControllerFactory controllers) : IRewardFlowFactory
{
    /// <summary>
    /// The null arm is needed because a cast of null would succeed and fail only later; data of an
    /// unrelated type fails at the cast in the last arm.
    /// </summary>
    public IRewardFlow CreateRewardFlow(IRewardData rewardData) =>
        rewardData switch
        {
            DefaultGiftRewardData gift => new BasicRewardGiftFlow(controllers, gift),
            null => throw new ArgumentNullException(nameof(rewardData)),
            _ => new BasicRewardFlow(controllers, (DefaultRewardData)rewardData),
        };
}

public sealed class BasicRewardFlow(ICustomRewardControllerFactory controllers, DefaultRewardData rewardData)
    : IRewardFlow
{
    public IEnumerator Run() => controllers.CreateBaseRewardController().GiveRewards(rewardData);

    public void OnExit() { }
}

public sealed class BasicRewardGiftFlow(ICustomRewardControllerFactory controllers, DefaultGiftRewardData rewardData)
    : IRewardFlow
{
    public IEnumerator Run() => controllers.CreateBaseRewardGiftController().GiveRewards(rewardData);

    public void OnExit() { }
}
