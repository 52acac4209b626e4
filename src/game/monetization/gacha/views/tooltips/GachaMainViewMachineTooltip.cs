using CorvaneModules.BriskUi;

namespace CorvaneModules.Gacha;

/// <summary>
/// A machine's bubble on the home view: its name, what a pull gives, and either the odds of each rarity or, for the
/// swap machine, the swap tokens that a card already owned of each rarity brings.
/// </summary>
public sealed class GachaMainViewMachineTooltip : GachaTooltip
{
    [Authored, Required]
    private UILabel title = null!;

    [Authored, Required]
    private UILabel body = null!;

    [Authored, Required]
    private UILabel commonPercentage = null!;

    [Authored, Required]
    private UILabel rarePercentage = null!;

    [Authored, Required]
    private UILabel superRarePercentage = null!;

    [Authored, Required]
    private UILabel commonPointsContribution = null!;

    [Authored, Required]
    private UILabel rarePointsContribution = null!;

    [Authored, Required]
    private UILabel superRarePointsContribution = null!;

    [Authored]
    private SceneObject? frameForDuplicates = null;

    [Authored]
    private SceneObject? frameForNonDuplicates = null;

    [Authored, Required]
    private SceneObject informationPivotForDuplicates = null!;

    [Authored, Required]
    private SceneObject informationPivotForNonDuplicates = null!;

    /// <summary>The bubble's texts, and its layout of odds or of swap tokens; it closes.</summary>
    public void UpdateViewElements(GachaMainViewMachineData data, IGachaTooltipController controller)
    {
        Register(controller);
        title.text = data.TooltipTitle;
        body.text = data.TooltipBody;
        commonPercentage.text = data.TooltipCommonPercentage;
        rarePercentage.text = data.TooltipRarePercentage;
        superRarePercentage.text = data.TooltipSuperRarePercentage;
        commonPointsContribution.text = data.TooltipCommonPointsContribution;
        rarePointsContribution.text = data.TooltipRarePointsContribution;
        superRarePointsContribution.text = data.TooltipSuperRarePointsContribution;
        frameForDuplicates?.SetActive(data.ShowTextForDuplicates);
        frameForNonDuplicates?.SetActive(!data.ShowTextForDuplicates);
        informationPivotForDuplicates.SetActive(data.ShowTextForDuplicates);
        // A machine whose packs weigh nothing has no odds to show.
        informationPivotForNonDuplicates.SetActive(!data.ShowTextForDuplicates && data.TooltipCommonPercentage != "");
        ToggleTooltip(false);
    }
}
