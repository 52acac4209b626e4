/*
 * Passes the view's parameters straight to the shared base's ShowGoal when initialized, and keeps
 * no state of its own.
 */
using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <summary>Dresses the qualification view as every league's.</summary>
public sealed class CollectionLeagueQualificationViewExtension
    : LeagueQualificationViewExtensionBase,
        CollectionLeagueQualificationView.IExtension
{
    public void Initialize(CollectionLeagueQualificationViewParams viewParams) => ShowGoal(viewParams);
}
