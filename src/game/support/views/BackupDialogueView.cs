using CorvaneModules.BriskUi;
using CorvaneModules.UserSettingsBackup;

namespace CorvaneModules.UserSupport.View;

/// <summary>The garden as it is beside the one support saved: level and coins of each, and when it was saved.</summary>
public sealed class BackupDialogueView : UIView
{
    [Authored, Required]
    public UILabel currentLevel = null!;

    [Authored, Required]
    public UILabel currentCoins = null!;

    [Authored, Required]
    public UILabel cloudLevel = null!;

    [Authored, Required]
    public UILabel cloudCoins = null!;

    [Authored, Required]
    public UILabel date = null!;

    public event Action<bool> Answered = delegate { };

    public void Show(BackupSummary current, BackupSummary cloud, string savedOn)
    {
        currentLevel.text = Number(current.MaxReachedLevel);
        currentCoins.text = Number(current.Coins);
        cloudLevel.text = Number(cloud.MaxReachedLevel);
        cloudCoins.text = Number(cloud.Coins);
        date.text = Localization.L.Get("Backed up: ") + savedOn;
    }

    public void ApplyClicked(UIEvent e)
    {
        Close(1);
        Answered(true);
    }

    public void DismissClicked(UIEvent e)
    {
        Close(0);
        Answered(false);
    }

    private static string Number(int value) => value.ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
}
