using CorvaneModules.BriskUi;

namespace CorvaneModules.Gacha;

/// <summary>The bubble of the collection's prize: what completing every set gives. Its opening is reported with the kind.</summary>
public sealed class GachaMainViewCompletionTooltip : GachaTooltip
{
    public const string PET_NAME_KEY = "PET_NAME";
    public const string WARDROBE_NAME_KEY = "WARDROBE_NAME";
    public const string REWARDS_NAME_KEY = "REWARDS_NAME";

    [Authored]
    private UILabel label = null!;

    private IGachaSystemCompletionTooltipListener? completionTooltipListener;
    private GachaCompletionRewardType rewardType;

    public void UpdateViewElements(
        IGachaSystemAssetFactory assetFactory,
        IGachaTooltipController tooltipController,
        GachaCompletionRewardType rewardType,
        string specialReward,
        IGachaSystemCompletionTooltipListener completionTooltipListener
    )
    {
        this.rewardType = rewardType;
        this.completionTooltipListener = completionTooltipListener;
        Register(tooltipController);
        var tooltipTexts = assetFactory.GetGachaSystemTooltipTexts();
        label.text = rewardType switch
        {
            GachaCompletionRewardType.Pet => tooltipTexts.Get(PET_NAME_KEY),
            // An outfit's id is "Wardrobe.", its wardrobe, a dot and the outfit: the bubble names the wardrobe.
            GachaCompletionRewardType.Wardrobe => string.Format(
                tooltipTexts.Get(WARDROBE_NAME_KEY),
                CorvaneModules.Localization.L.Get(specialReward.Split('.').ElementAtOrDefault(1) ?? "")
            ),
            _ => tooltipTexts.Get(REWARDS_NAME_KEY),
        };
    }

    public override void ToggleTooltip(bool val)
    {
        base.ToggleTooltip(val);
        if (val)
            completionTooltipListener?.OnTooltipShown(rewardType);
    }
}
