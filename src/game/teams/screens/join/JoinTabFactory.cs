/*
 * Recognises the join tab's identifier and makes the controllers for its content and its button.
 * The providers and displayers it was given are passed to the content controllers as they are. The
 * team joiner comes from a delegate instead, asked anew for each content controller.
 */
using CorvaneModules.TeamTabs;

namespace CorvaneModules.TeamsForRureze;

/// <summary>The open teams that take the player's level.</summary>
public sealed class JoinTabFactory(
    ITabButtonProvider tabButtonProvider,
    ITabContentProvider tabContentProvider,
    ITeamTabEvents teamTabEvents,
    IListWidgetControllerFactory listWidgetControllerFactory,
    Func<ITeamJoiner> teamJoiners,
    IAboutTeamViewDisplayer aboutTeamViewDisplayer,
    ISearchViewDisplayer searchViewDisplayer
) : ITabFactory
{
    /// <summary>
    /// An exact, case-sensitive match: "JOIN" is taken, "join" is not.
    /// </summary>
    public bool HasContentForIdentifier(string identifier) => identifier == JoinTabButtonController.JOIN;

    public ITabContentController CreateTabContentController() =>
        new JoinTabContentController(
            tabContentProvider,
            teamTabEvents,
            listWidgetControllerFactory,
            teamJoiners(),
            aboutTeamViewDisplayer,
            searchViewDisplayer
        );

    public ITabButtonController CreateTabButtonController() => new JoinTabButtonController(tabButtonProvider);
}
