/*
 * Relays a press of the search button as an event, which the tab's controller answers by opening
 * the search view.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.TeamTabs;

namespace CorvaneModules.TeamsForRureze;

/// <inheritdoc cref="IJoinTabContent"/>
public sealed class JoinTabContent : TabContentWithListBase, IJoinTabContent
{
    public event Action SearchPressed = delegate { };

    /// <summary>Bound to the search button.</summary>
    public void Search(UIEvent? uiEvent) => OnSearchPressed();

    public void OnSearchPressed() => SearchPressed();
}
