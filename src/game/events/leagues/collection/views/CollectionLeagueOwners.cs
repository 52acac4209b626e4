using Corvane.GameCore.ButtonArea;

namespace CorvaneModules.CollectionLeague;

/// <summary>
/// Tells which league of the collection league's rules a time label or info button of their templates belongs to, as
/// every such league hands its activation and its views to every one of those components that is made, and their
/// templates are the collection league's unless a league has looks of its own. A component is the league's whose asset
/// model is making it, else the league's whose map button it is on, else the collection league's.
/// </summary>
public sealed class CollectionLeagueOwners
{
    private readonly List<(CollectionLeagueKind Kind, Func<bool> Creating)> leagues = [];

    /// <summary>Adds a league, with whether its asset model is making a copy of a template at the moment.</summary>
    public void Add(CollectionLeagueKind kind, Func<bool> creating) => leagues.Add((kind, creating));

    public bool Owns(CollectionLeagueKind kind, Component component)
    {
        foreach (var league in leagues)
            if (league.Creating())
                return league.Kind == kind;
        // A map button's copies carry its league's button ID, which the button areas place it by.
        if (
            component.GetInParent<ButtonAreaExternallyConfiguredPriority>()?.Id is { } button
            && leagues.Any(league => league.Kind.Button == button)
        )
            return button == kind.Button;
        return kind == CollectionLeagueKind.Collection;
    }
}
