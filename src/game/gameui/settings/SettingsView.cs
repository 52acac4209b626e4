using CorvaneModules.BriskUi;

namespace Corvane.GameCore.Settings;

/// <summary>The settings: the switches in their button areas, and what this build and device are.</summary>
public sealed class SettingsView : UIView
{
    [Authored, Required]
    private UILabel configLabel = null!;

    [Authored, Required]
    private UILabel versionLabel = null!;

    [Authored, Required]
    private UILabel mainLevelDatabaseLabel = null!;

    [Authored, Required]
    private UILabel deviceIdLabel = null!;

    public void Initialize(string configText, string versionText, string databaseText, string deviceId)
    {
        configLabel.text = configText;
        versionLabel.text = versionText;
        mainLevelDatabaseLabel.text = databaseText;
        deviceIdLabel.text = deviceId;
    }

    public void CloseClicked(UIEvent e) => Close(0);
}
