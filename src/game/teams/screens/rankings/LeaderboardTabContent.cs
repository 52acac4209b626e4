using CorvaneModules.BriskUi;
using CorvaneModules.TeamTabs;

namespace CorvaneModules.TeamRankingsForRureze;

/// <inheritdoc cref="ILeaderboardTabContent"/>
public class LeaderboardTabContent : TabContentWithListBase, ILeaderboardTabContent
{
    [Authored, Required]
    public RegionButton globalButton = null!;

    [Authored, Required]
    public RegionButton localButton = null!;

    public event Action GlobalPressed = delegate { };
    public event Action LocalPressed = delegate { };

    public void SelectGlobalButton()
    {
        globalButton.SetSelected();
        localButton.SetDeselected();
    }

    public void SelectLocalButton()
    {
        globalButton.SetDeselected();
        localButton.SetSelected();
    }

    /// <summary>Bound to the world button.</summary>
    public void Global(UIEvent? uiEvent) => GlobalPressed();

    /// <summary>Bound to the country button.</summary>
    public void Local(UIEvent? uiEvent) => LocalPressed();
}
