using CorvaneModules.BriskUi;

namespace Corvane.GameCore.Settings;

/// <summary>The settings: the switches in their button areas, and what this build and device are.</summary>
[Authored]
public sealed class SettingsView : UIView
{
    private UILabel configLabel = null!;

    private UILabel versionLabel = null!;

    private UILabel mainLevelDatabaseLabel = null!;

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
