using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.Teams.Chat;

namespace Moravel.Booting;

internal sealed partial class Stage15TeamFeatures
{
    /// <summary>The team chat over the team core; the avatar frames tell it when the profile changed.</summary>
    private TeamChatSystem LoadTeamChat() =>
        new TeamChatSystemBuilder(levelPlay.Teams.Core, levelPlay.Teams.Fundamentals, Result<IAnalytics>()).Build();
}
