/*
 * Runs the row of one team, adding the banner and the join press to what the base handles.
 */
using CorvaneModules.TeamBanners;
using CorvaneModules.Teams;
using CorvaneModules.TeamsUILists;

namespace CorvaneModules.TeamsForRureze;

/// <inheritdoc cref="ITeamListEntryController"/>
public sealed class TeamListEntryController(IListEntryProvider<ITeam> listEntryProvider, IBannerRepository teamBanners)
    : ListEntryWidgetController<ITeam>(listEntryProvider),
        ITeamListEntryController
{
    public event Action<ITeam> JoinTeamPressed = delegate { };

    /// <summary>
    /// The provider must make rows of this interface; otherwise the cast throws as soon as Setup
    /// attaches the handlers.
    /// </summary>
    private ITeamListEntry Row => (ITeamListEntry)ListEntry;

    protected override void SetEventHandlers()
    {
        base.SetEventHandlers();
        Row.JoinTeamPressed += OnJoinTeamPressed;
    }

    protected override void ClearEventHandlers()
    {
        base.ClearEventHandlers();
        Row.JoinTeamPressed -= OnJoinTeamPressed;
    }

    public override void Refresh()
    {
        base.Refresh();
        var banner = teamBanners.GetBanner(EntryData.Banner);
        // A banner without a sprite gives an empty sprite name rather than null.
        Row.SetBannerSprite(banner.Atlas, banner.Sprite?.name ?? "");
    }

    /// <summary>
    /// The team is read at the press, so a reused row reports its latest data.
    /// </summary>
    private void OnJoinTeamPressed() => JoinTeamPressed(EntryData);
}
