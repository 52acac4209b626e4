using CorvaneModules.BriskUi;

namespace CorvaneModules.ConsecutiveOffers;

/// <summary>A pet or an outfit of a reward strip's column: its model and its name.</summary>
[Authored]
public abstract class RewardStripSpecialItem : Component
{
    private UILabel label = null!;

    private Prize3DModelPresenter presenter = null!;

    /// <summary>Without a loader or an id the slot stays as its template has it.</summary>
    public void ConfigureReward(ISpecialRewardModelLoader? specialRewardViewController, string itemId, string text)
    {
        if (specialRewardViewController is null || string.IsNullOrEmpty(itemId))
            return;
        specialRewardViewController.LoadAndShowSpecialReward(presenter, itemId, 0);
        label.text = text;
    }
}
