/*
 * Fills one label with a line for each missing area, so that A and B give "A\nB\n", and closes
 * when its button is clicked.
 */
using CorvaneModules.BriskUi;

namespace CorvaneModules.RurezeRequiredDownloads.Assets;

/// <summary>Names the areas that the service does not offer.</summary>
[Authored]
public sealed class MissingAreasView : UIView
{
    public UILabel? missingLabel;

    public void UpdateUI(IEnumerable<string> missingAreas)
    {
        if (missingLabel != null)
            missingLabel.text = string.Concat(missingAreas.Select(area => string.Format("{0}\n", area)));
    }

    public void RetryClicked() => Close(0);
}
