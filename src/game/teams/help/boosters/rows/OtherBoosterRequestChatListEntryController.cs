/*
 * Runs a teammate's booster row on top of the shared request row's logic. Setup makes the bar's
 * controller from the row's own bar widget, and Refresh passes the current message to the bar and
 * the boosters to the picture. Once a help is sent, OnHelpSent greys the button, runs the command
 * that is given the bar, the reward widget and the reward, and last reports the interaction as
 * finished.
 */
using CorvaneModules.TeamChatForRureze;
using CorvaneModules.Teams;
using CorvaneModules.Teams.Chat;
using CorvaneModules.TeamsUILists;
using CorvaneModules.UserImages;

namespace CorvaneModules.TeamBoostersForRureze;

/// <summary>A teammate's booster row: a help moves its bar by one and pays the helper.</summary>
public sealed class OtherBoosterRequestChatListEntryController(
    IListEntryProvider<IChatMessage> listEntryProvider,
    IUserImagesUpdater userImagesUpdater,
    IViewChatState viewChatState,
    IRequestHelperFactory requestHelperFactory,
    Func<BoosterRequestProgressBarWidget, IBoosterRequestProgressBarController> progressBars,
    IHelpSentCommandFactory helpSentCommandFactory,
    IReward helpReward
) : OtherRequestChatListEntryControllerBase(listEntryProvider, userImagesUpdater, viewChatState, requestHelperFactory)
{
    private IBoosterRequestProgressBarController? progressBar;

    private IBoostersRequestChatMessage Request => (IBoostersRequestChatMessage)EntryData;

    private IBoostersRequestChatListEntry Row => (IBoostersRequestChatListEntry)ListEntry;

    public override void Setup(IChatMessage entryData)
    {
        base.Setup(entryData);
        progressBar = progressBars(Row.GetProgressBarWidget());
        progressBar.Setup(Request);
    }

    public override void Refresh()
    {
        base.Refresh();
        progressBar?.Refresh(Request);
        Row.SetBoosters(Request.Boosters);
    }

    protected override IEnumerator OnHelpSent()
    {
        OtherRequestRow.GrayOutDonateButton();
        // The bar is null only before Setup has run; the command is then skipped, but the
        // interaction still ends.
        if (progressBar is { } bar)
            yield return helpSentCommandFactory
                .CreateHelpSentCommand(bar, OtherRequestRow.GetRewardWidget(), helpReward)
                .Execute();
        OnInteractionFinished();
    }
}
