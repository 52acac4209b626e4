using CorvaneModules.BriskUi;
using CorvaneModules.TeamTabs;

namespace CorvaneModules.TeamsForRureze;

/// <inheritdoc cref="IOverviewTabContent"/>
[Authored]
public sealed class OverviewTabContent : TabContentWithListBase, IOverviewTabContent
{
    public UILabel memberCountValueLabel = null!;

    public UILabel? teamNameLabel;

    public event Action AboutPressed = delegate { };

    public void SetMemberCountLabel(string text) => memberCountValueLabel.text = text;

    // The team's name as its owner wrote it.
    public void SetTeamName(string text) => teamNameLabel?.ShowLiterally(text);

    /// <summary>Bound to the about button.</summary>
    public void About(UIEvent? uiEvent) => AboutPressed();
}
