using System.Globalization;
using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using CorvaneModules.UserSettingsBackup;

namespace CorvaneModules.UserSupport.ViewComponents;

/// <summary>One side of the backup comparison: its title, the farthest level and the coins.</summary>
[Authored]
public sealed class BackupDetailsRenderer : Component
{
    public UILabel title = null!;

    public UILabel levelsTitle = null!;

    public UILabel levelsValue = null!;

    public UILabel coinsTitle = null!;

    public UILabel coinsValue = null!;

    /// <summary>A missing summary leaves the panel as its template shows it.</summary>
    public void Render(string heading, BackupSummary? summary)
    {
        if (summary == null)
            return;
        title.text = heading;
        levelsTitle.text = L.Get("Progress");
        levelsValue.text = summary.MaxReachedLevel.ToString(CultureInfo.InvariantCulture);
        coinsTitle.text = L.Get("Coins");
        coinsValue.text = L.FormatNumber(summary.Coins);
    }
}
