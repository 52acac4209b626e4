using CorvaneModules.BriskUi;
using CorvaneModules.RuntimeConsole;
using CorvaneModules.TeamsForRureze;
using Orvelind.Platform;

namespace Moravel.Teams;

/// <summary>
/// Testers' command that says which banner the team screen's badge, the own team's tab and the garden's team button
/// show, so that a run can tell that an edit reached them all without comparing pictures.
/// </summary>
public sealed class TeamBadgesConsoleCommands : BaseCommandHandler
{
    [CommandHandler(
        Name = "Teams.Badges",
        Description = "Says which team banner the screen's badge, the own team's tab and the garden's button show"
    )]
    public static void Badges()
    {
        foreach (var badge in SceneLoop.FindAll<TeamViewIconWidget>())
            if (badge.IsActiveAndEnabled && badge.myTeamBannerPivot.ActiveInHierarchy)
                Log($"Team badge: {badge.teamNameLabel?.text}, {SpriteOf(badge.teamBannerSprite)}");
        foreach (var tab in SceneLoop.FindAll<OverviewTabButton>())
            if (tab.IsActiveAndEnabled)
                Log($"Team tab: {SpriteOf(tab.bannerSprite)}");
        foreach (var button in SceneLoop.FindAll<OpenTeamViewButton>())
            if (button.IsActiveAndEnabled)
                Log(
                    button.teamBannerSprite.SceneObject.ActiveInHierarchy
                        ? $"Team button: {SpriteOf(button.teamBannerSprite)}"
                        : "Team button: no banner"
                );
    }

    private static string SpriteOf(UISprite? sprite) => sprite?.SpriteName is { Length: > 0 } name ? name : "none";
}
