using CorvaneModules.BriskUi;
using CorvaneModules.Teams;
using CorvaneModules.TeamsUILists;

namespace CorvaneModules.TeamsForRureze;

/// <inheritdoc cref="ITeamListEntry"/>
public sealed class TeamListEntry : ListEntryWidgetBase<ITeam>, ITeamListEntry
{
    [Authored]
    public UISprite teamBannerSprite = null!;

    [Authored]
    public UILabel teamNameLabel = null!;

    private EmphasizableWidget? emphasizableWidget;
    private List<TeamInfoWidget> teamInfoWidgets = [];

    public event Action JoinTeamPressed = delegate { };

    public override void Initialize(ITeam data)
    {
        emphasizableWidget = Get<EmphasizableWidget>();
        teamInfoWidgets = GetAll<TeamInfoWidget>();
        DeEmphasize();
    }

    public override void UpdateEntry(ITeam data, int listIndex)
    {
        // Other players' texts print as they wrote them.
        teamNameLabel.ShowLiterally(data.Name);
        foreach (var widget in teamInfoWidgets)
            widget.Refresh(data, listIndex);
    }

    public override void Emphasize() => emphasizableWidget?.Emphasize();

    public override void DeEmphasize() => emphasizableWidget?.DeEmphasize();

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
