using CorvaneModules.BriskUi;

namespace CorvaneModules.Gacha;

/// <summary>
/// A machine's bubble on the home view: its name, what a pull gives, and either the odds of each rarity or, for the
/// swap machine, the swap tokens that a card already owned of each rarity brings.
/// </summary>
[Authored]
public sealed class GachaMainViewMachineTooltip : GachaTooltip
{
    private UILabel title = null!;

    private UILabel body = null!;

    private UILabel commonPercentage = null!;

    private UILabel rarePercentage = null!;

    private UILabel superRarePercentage = null!;

    private UILabel commonPointsContribution = null!;

    private UILabel rarePointsContribution = null!;

    private UILabel superRarePointsContribution = null!;

    private SceneObject? frameForDuplicates = null;

    private SceneObject? frameForNonDuplicates = null;

    private SceneObject informationPivotForDuplicates = null!;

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
