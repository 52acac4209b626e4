/*
 * Connects level help requests to the team chat. The registrar puts the message provider into the
 * chat's registry or takes it out as the activation changes; the provider answers for one message
 * type and gets its row controllers from the widget controllers factory. The list entry provider
 * picks the row asset by who sent the message. Apart from that path, the filter decides which
 * requests the chat leaves out.
 */
using CorvaneModules.TeamChatForRureze;
using CorvaneModules.Teams;
using CorvaneModules.Teams.Chat;
using CorvaneModules.TeamsUILists;
using CorvaneModules.UserImages;

namespace CorvaneModules.TeamLevelHelps;

/// <summary>Gives the chat its level help rows.</summary>
public sealed class ChatMessageProvider(IWidgetControllersFactory widgetControllersFactory) : IChatMessageProvider
{
    public bool DoesSupportMessageOfType(ChatMessageType messageType) =>
        messageType == ChatMessageType.LevelHelpRequest;

    public IListEntryWidgetController<IChatMessage> CreateMyRequestListEntryController() =>
        widgetControllersFactory.CreateMyLevelHelpRequestChatListEntryController();

    public IListEntryWidgetController<IChatMessage> CreateOtherRequestListEntryController() =>
        widgetControllersFactory.CreateOtherLevelHelpRequestChatListEntryController();
}

/// <summary>Makes the controllers of the level help rows, and a choice for the request selector.</summary>
public interface IWidgetControllersFactory
{
    IRequestSelectButtonController CreateRequestLevelHelpSelectButtonController();

    IListEntryWidgetController<IChatMessage> CreateMyLevelHelpRequestChatListEntryController();

    IListEntryWidgetController<IChatMessage> CreateOtherLevelHelpRequestChatListEntryController();
}

/// <inheritdoc cref="IWidgetControllersFactory"/>
public sealed class WidgetControllersFactory(
    AssetModelFactory assetModelFactory,
    IListEntryProvider<IChatMessage> listEntryProvider,
    IUserImagesUpdater userImagesUpdater,
    ControllersFactory controllers,
    IRequestState requestState,
    IViewChatState viewChatState,
    ProgressBarWidgetControllerFactory progressBars
) : IWidgetControllersFactory
{
    /// <summary>Level help is asked for with its own button; nothing puts this choice in the selector.</summary>
    public IRequestSelectButtonController CreateRequestLevelHelpSelectButtonController() =>
        new RequestLevelHelpSelectButtonController(assetModelFactory);

    /// <summary>
    /// The last argument is a function because the common widget belongs to a row that does not
    /// exist yet; the controller calls it in Setup, once it has its list entry. Only this row gets
    /// the request state, as it reports whether the player has a request open.
    /// </summary>
    public IListEntryWidgetController<IChatMessage> CreateMyLevelHelpRequestChatListEntryController() =>
        new MyLevelHelpsRequestChatListEntryController(
            listEntryProvider,
            userImagesUpdater,
            controllers,
            requestState,
            viewChatState,
            progressBars,
            widget => new(widget, userImagesUpdater)
        );

    public IListEntryWidgetController<IChatMessage> CreateOtherLevelHelpRequestChatListEntryController() =>
        new OtherLevelHelpsRequestChatListEntryController(
            listEntryProvider,
            userImagesUpdater,
            viewChatState,
            controllers,
            progressBars,
            widget => new(widget, userImagesUpdater)
        );
}

/// <summary>A level help choice for the request selector.</summary>
public sealed class RequestLevelHelpSelectButtonController(AssetModelFactory assetModelFactory)
    : RequestSelectButtonControllerBase
{
    public override ChatMessageType RequestType => ChatMessageType.LevelHelpRequest;

    protected override IRequestSelectButton CreateButton() =>
        assetModelFactory.Build().CreateSelectRequestLevelHelpButton();
}

/// <summary>Keeps the level help rows in chat exactly while level help is enabled.</summary>
public sealed class ChatMessageProviderRegistrar
{
    private readonly IChatMessageProviderRegistry registry;
    private readonly ChatMessageProvider provider;
    private readonly ITeamLevelHelpActivation activation;

    public ChatMessageProviderRegistrar(
        IChatMessageProviderRegistry registry,
        ChatMessageProvider provider,
        ITeamLevelHelpActivation activation
    )
    {
        (this.registry, this.provider, this.activation) = (registry, provider, activation);
        // The event tells only of later changes, so the state at construction has to be applied by
        // hand. Without this call, level help that is already enabled would have no rows until the
        // next change.
        Apply();
        activation.StateChanged += Apply;
    }

    /// <summary>
    /// Asks for the current state instead of taking it from the event, so the same method serves
    /// the first call and each change. When level help is off at the start, it deregisters a
    /// provider that this object has not registered yet.
    /// </summary>
    private void Apply()
    {
        if (activation.IsEnabled())
            registry.RegisterProvider(provider);
        else
            registry.DeregisterProvider(provider);
    }
}

/// <summary>Hides claimed requests, and those whose attempts all failed from all but the asker and those who tried.</summary>
public sealed class LevelHelpRequestChatMessageFilter(ITeamUserAccount teamUserAccount) : IChatFilter
{
    /// <summary>
    /// True means hidden. Example: three attempts are allowed and all three failed. The asker and
    /// the three teammates who tried still see the request, while a fourth teammate does not. Once
    /// it is claimed, it is hidden from all of them, the asker included.
    /// </summary>
    public bool ShouldExcludeMessage(IChatMessage message)
    {
        // Messages of other kinds are let through here, for other filters to judge. The pattern
        // also gives the typed request that the checks below read.
        if (message is not ILevelHelpRequestChatMessage request || message.Type != ChatMessageType.LevelHelpRequest)
            return false;
        // Comes before the involvement check, so that having asked or helped does not keep a
        // claimed request visible.
        if (request.Claimed)
            return true;
        // Being involved matters only when all attempts have failed; a request that is still open
        // or won is shown to everyone.
        var involved = teamUserAccount.Sent(request) || request.ContributorIds.Contains(teamUserAccount.MyProfileId);
        return request.HasAllAttemptsFailed() && !involved;
    }
}

/// <summary>Makes the player's own row or a teammate's.</summary>
public sealed class LevelHelpRequestListEntryProvider(
    AssetModelFactory assetModelFactory,
    ITeamUserAccount teamUserAccount
) : IListEntryProvider<IChatMessage>
{
    /// <summary>
    /// The choice has to agree with the controller that drives the row: the teammate's controller
    /// casts its list entry to OtherLevelHelpsRequestChatListEntry when help is pressed, which the
    /// player's own row would fail.
    /// </summary>
    public IListEntryWidget<IChatMessage> InstantiateListEntry(IChatMessage data) =>
        teamUserAccount.Sent(data)
            ? assetModelFactory.Build().CreateMyLevelHelpsRequestMessage()
            : assetModelFactory.Build().CreateOtherLevelHelpsRequestMessage();
}
