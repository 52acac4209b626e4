using System.Globalization;
using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using CorvaneModules.Teams;

namespace CorvaneModules.TeamsForRureze;

/// <summary>
/// The level a team asks for, and whether it is open or closed. It says "from": a bare "Level 1" beside a team's name
/// read as the team's own level, to a player far past it.
/// </summary>
[Authored]
public sealed class TeamRequirementsWidget : TeamInfoWidget
{
    public UILabel requirementsLabel = null!;

    public override void Refresh(ITeam team, int listIndex) =>
        requirementsLabel.text = string.Format(
            CultureInfo.InvariantCulture,
            L.Get("From level {0}  ·  {1}"),
            team.RequiredLevelHumanNumber,
            team.IsClosed ? L.Get("Closed") : L.Get("Open")
        );
}
