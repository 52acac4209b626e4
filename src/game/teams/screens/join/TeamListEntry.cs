using CorvaneModules.BriskUi;
using CorvaneModules.Teams;

namespace CorvaneModules.TeamsForRureze;

/// <inheritdoc cref="ITeamListEntry"/>
public sealed class TeamListEntry : InfoListEntryBase<ITeam, TeamInfoWidget>, ITeamListEntry
{
    [Authored]
    public UISprite teamBannerSprite = null!;

    [Authored]
    public UILabel teamNameLabel = null!;

    public event Action JoinTeamPressed = delegate { };

    public override void UpdateEntry(ITeam data, int listIndex)
    {
        // Other players' texts print as they wrote them.
        teamNameLabel.ShowLiterally(data.Name);
        RefreshInfoWidgets(data, listIndex);
    }

    public void SetBannerSprite(UIAtlas? atlas, string sprite)
    {
        teamBannerSprite.Atlas = atlas;
        teamBannerSprite.SpriteName = sprite;
    }

    /// <summary>Bound to the row's body.</summary>
    public void AboutTeam(UIEvent? uiEvent) => OnEntryPressed();

    /// <summary>Bound to the join button.</summary>
    public void JoinTeam(UIEvent? uiEvent) => OnJoinTeamPressed();

    public void OnJoinTeamPressed() => JoinTeamPressed();
}
