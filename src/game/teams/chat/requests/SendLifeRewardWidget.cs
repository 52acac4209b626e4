using CorvaneModules.BriskUi;
using CorvaneModules.Teams;

namespace CorvaneModules.TeamChatForRureze;

/// <summary>The reward of a help, as the game's skin beside it shows it; without a skin it ends at once.</summary>
public sealed class SendLifeRewardWidget : ExtensibleVisual<ISendLifeRewardWidgetExtension>, IRewardWidget
{
    public IEnumerator ShowRewardGiven(IReward reward)
    {
        if (Extension is { } extension)
            yield return extension.ShowRewardGiven(reward);
    }
}
