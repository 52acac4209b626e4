using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <summary>Dresses the qualification view as every league's.</summary>
public sealed class CollectionLeagueQualificationViewExtension
    : LeagueQualificationViewExtensionBase,
        CollectionLeagueQualificationView.IExtension
{
    [Authored, Required]
    private ButtonWithTitle playButtonInstantiator = null!;

    public void Initialize(CollectionLeagueQualificationViewParams viewParams) => ShowGoal(viewParams);

    protected override void SetPlayButtonTitle(string title) => playButtonInstantiator.Title = title;
}
