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
    private ProgressBarWidgetController? progressBar;

    private IRequestChatMessage Request => (IRequestChatMessage)EntryData;

    public override void Setup(IChatMessage entryData)
    {
        base.Setup(entryData);
        progressBar = new ProgressBarWidgetController(((ILivesRequestChatListEntry)ListEntry).GetProgressBarWidget());
        progressBar.Setup(Request.AmountReceived, Request.AmountRequested);
    }

    public override void Refresh()
    {
        base.Refresh();
        progressBar?.RefreshInstantly(Request.AmountReceived);
    }

    protected override IEnumerator OnHelpSent()
    {
        OtherRequestRow.GrayOutDonateButton();
        if (progressBar is { } bar)
            yield return helpSentCommandFactory
                .CreateHelpSentCommand(bar, OtherRequestRow.GetRewardWidget(), helpReward)
                .Execute();
        OnInteractionFinished();
    }
}
