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

    [Authored, Required]
    private SceneObject informationPivotForDuplicates = null!;

    [Authored, Required]
    private SceneObject informationPivotForNonDuplicates = null!;

    public void UpdateViewElements(GachaMachineTooltipData data, IGachaTooltipController controller)
    {
        Register(controller);
        title.text = data.Title;
        body.text = data.Body;
        commonPercentage.text = data.CommonPercentage;
        rarePercentage.text = data.RarePercentage;
        superRarePercentage.text = data.SuperRarePercentage;
        commonPointsContribution.text = data.CommonPointsContribution;
        rarePointsContribution.text = data.RarePointsContribution;
        superRarePointsContribution.text = data.SuperRarePointsContribution;
        informationPivotForDuplicates.SetActive(data.ForDuplicates);
        informationPivotForNonDuplicates.SetActive(!data.ForDuplicates && data.CommonPercentage != "");
        ToggleTooltip(false);
    }
}
