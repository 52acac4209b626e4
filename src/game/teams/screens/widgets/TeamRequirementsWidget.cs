using System.Globalization;
using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using CorvaneModules.Teams;

namespace CorvaneModules.TeamsForRureze;

/// <summary>The level a team asks for, and whether it is open or closed.</summary>
public sealed class TeamRequirementsWidget : TeamInfoWidget
{
    [Authored, Required]
    public UILabel requirementsLabel = null!;

    public override void Refresh(ITeam team, int listIndex) =>
        requirementsLabel.text = string.Format(
            CultureInfo.InvariantCulture,
            L.Get("Level {0}  ·  {1}"),
            team.RequiredLevelHumanNumber,
            team.IsClosed ? L.Get("Closed") : L.Get("Open")
        );
}
