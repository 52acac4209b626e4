/*
 * Joins a teammate's row to its lives bar. Setup and refresh pass through the base and then the
 * bar, and a sent help grays out the button, runs the help-sent command on the bar and reward,
 * then ends the interaction.
 */
using CorvaneModules.TeamChatForRureze;
using CorvaneModules.Teams;
using CorvaneModules.Teams.Chat;
using CorvaneModules.TeamsUILists;
using CorvaneModules.UserImages;

namespace CorvaneModules.TeamLivesForRureze;

/// <summary>A teammate's lives row: a help sends one life, moves the bar by one and pays the helper.</summary>
public sealed class OtherLivesRequestChatListEntryController(
    IListEntryProvider<IChatMessage> listEntryProvider,
    IUserImagesUpdater userImagesUpdater,
    IViewChatState viewChatState,
    IRequestHelperFactory requestHelperFactory,
    IHelpSentCommandFactory helpSentCommandFactory,
    IReward helpReward
) : OtherRequestChatListEntryControllerBase(listEntryProvider, userImagesUpdater, viewChatState, requestHelperFactory)
{
    private readonly LivesRequestBar bar = new();

    private IRequestChatMessage Request => (IRequestChatMessage)EntryData;

    public override void Setup(IChatMessage entryData)
    {
        // The base goes first because the bar is built from ListEntry and EntryData, which both
        // come from it.
        base.Setup(entryData);
        bar.Setup(ListEntry, Request);
    }

    public override void Refresh()
    {
        base.Refresh();
        bar.Refresh(Request);
    }

    protected override IEnumerator OnHelpSent()
    {
        OtherRequestRow.GrayOutDonateButton();
        // The controller is null until Setup has run; the command is then skipped, but the
        // interaction is still finished below.
        if (bar.Controller is { } controller)
            yield return helpSentCommandFactory
                .CreateHelpSentCommand(controller, OtherRequestRow.GetRewardWidget(), helpReward)
                .Execute();
        OnInteractionFinished();
    }
}
