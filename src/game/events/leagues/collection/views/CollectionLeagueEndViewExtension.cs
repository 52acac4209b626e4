using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <summary>The claim or failure button popping in below the standings.</summary>
public sealed class CollectionLeagueEndViewExtension : LeagueEndViewExtensionBase, CollectionLeagueEndView.IExtension
{
    public void Initialize() => HideButtons();
}
