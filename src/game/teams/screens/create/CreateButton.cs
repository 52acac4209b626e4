using System.Globalization;
using CorvaneModules.BriskUi;

namespace CorvaneModules.TeamsForRureze;

/// <summary>The create button with its price; grayed only in its looks, its press still starts the creation.</summary>
[Authored]
public sealed class CreateButton : GrayableButton
{
    public UILabel enabledCostLabel = null!;

    public UILabel disabledCostLabel = null!;

    public void SetCost(int cost)
    {
        var text = cost.ToString(CultureInfo.InvariantCulture);
        enabledCostLabel.text = text;
        disabledCostLabel.text = text;
    }
}
