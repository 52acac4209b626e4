using CorvaneModules.BriskUi;
using CorvaneModules.CorvanePrefs;
using CorvaneModules.MainLevels;
using CorvaneModules.TeamChatForRureze;
using CorvaneModules.Teams;
using CorvaneModules.Teams.Chat;

namespace CorvaneModules.TeamLevelHelps;

/// <summary>The overlay that points at a teammate's level help request the first time, through a hole over its Help.</summary>
public interface IPlayLevelHelpTutorialView : IUIView
{
    event Action ContinuePressed;

    UIElement HelpButtonHole { get; }

    /// <summary>The message and its Continue, which move out of the way of the row pointed at.</summary>
    Transform MessageArea { get; }
}

/// <inheritdoc cref="IPlayLevelHelpTutorialView"/>
public sealed class PlayLevelHelpTutorialView : UIView, IPlayLevelHelpTutorialView
{
    [Authored, Required]
    public UIElement helpButtonHole = null!;

    [Authored, Required]
    public UIInstantiator messageBoxInstantiator = null!;

    public event Action ContinuePressed = delegate { };

    public UIElement HelpButtonHole => helpButtonHole;

    public Transform MessageArea => messageBoxInstantiator.Transform.Parent ?? Transform;

    public override IEnumerator AnimateIn()
    {
        ShowMessageBox(false);
        yield return base.AnimateIn();
        ShowMessageBox(true);
    }

    public override IEnumerator AnimateOut()
    {
        ShowMessageBox(false);
        yield return base.AnimateOut();
    }

    /// <summary>Bound to the continue button.</summary>
    public void Continue(UIEvent? uiEvent) => ContinuePressed();

    private void ShowMessageBox(bool show)
    {
        if (messageBoxInstantiator.GetInstance() is null)
            messageBoxInstantiator.CreateInstance();
        messageBoxInstantiator.GetInstance()?.SetActive(show);
    }
}

/// <summary>Shows the overlay with its hole over the row's Help, until Continue or the help closes it.</summary>
public sealed class PlayLevelHelpTutorialViewController(IViewProvider viewProvider, IOtherRequestChatListEntry row)
    : IChatRequestTutorialViewController
{
    private IPlayLevelHelpTutorialView? view;

    public IEnumerator ShowView()
    {
        var shown = view = viewProvider.ShowPlayLevelHelpTutorialView();
        shown.ContinuePressed += CloseView;
        yield return new Fiber.OnExit(() => shown.ContinuePressed -= CloseView);
        var help = row.HelpButtonUiElement;
        var hole = shown.HelpButtonHole;
        hole.SetSizeAndDoLayout(help.Size);
        // Placed again each frame: the view scales in, and the list may still be settling on the row.
        while (shown is UIView { ClosingResult: null } open && open.IsAlive())
        {
            if (help.IsAlive())
                hole.Transform.Position = help.Transform.Position.XY().WithZ(hole.Transform.Position.Z);
            HelpTutorialLayout.KeepMessageClear(shown.MessageArea, hole);
            yield return null;
        }
    }

    public void CloseView()
    {
        if (view is UIView { ClosingResult: null } open && open.IsAlive())
            open.Close(0);
    }
}

/// <summary>Makes the overlay's controller for the row it points at.</summary>
public sealed class PlayLevelHelpTutorialViewControllerFactory(IViewProvider viewProvider)
    : IChatRequestTutorialViewControllerFactory
{
    public IChatRequestTutorialViewController CreateChatRequestTutorialViewController(
        IOtherRequestChatListEntry listEntry
    ) => new PlayLevelHelpTutorialViewController(viewProvider, listEntry);
}

/// <summary>
/// Points once at the first level help request of a teammate that the player has not tried, that is still open to
/// tries and whose level the player has reached, so that its Help plays it.
/// </summary>
public sealed class PlayLevelHelpTutorialTrigger(
    IChat chat,
    ITeamUserAccount teamUserAccount,
    IMainLevelsManager mainLevels,
    ILocalStorageString localStoredState,
    IChatListWidgetController chatListWidgetController,
    IViewChatState viewChatState,
    IChatRequestTutorialViewControllerFactory tutorialViewControllerFactory
)
    : ChatRequestTutorialTriggerBase(
        localStoredState,
        chatListWidgetController,
        viewChatState,
        tutorialViewControllerFactory
    )
{
    protected override IRequestChatMessage? GetMessage()
    {
        var me = teamUserAccount.MyProfileId;
        return chat.GetAllMessages()
            .OfType<ILevelHelpRequestChatMessage>()
            .FirstOrDefault(message =>
                message.Type == ChatMessageType.LevelHelpRequest
                && !message.ContributorIds.Contains(me)
                && !string.Equals(message.Sender?.Id, me, StringComparison.Ordinal)
                && !message.CanBeClaimed()
                && message.LevelIndex < mainLevels.NumberOfAvailableLevels
            );
    }
}

/// <summary>Makes the play tutorial's trigger for one chat list.</summary>
public sealed class PlayLevelHelpTutorialTriggerFactory(
    ILocalStorageString localStoredState,
    IViewChatState viewChatState,
    IChatRequestTutorialViewControllerFactory tutorialViewControllerFactory,
    IChat chat,
    ITeamUserAccount teamUserAccount,
    IMainLevelsManager mainLevels
) : IChatTutorialTriggerFactory
{
    public const string StoredFlagKey = "PlayLevelHelpTutorialTrigger";

    public IChatTutorialTrigger CreateTutorialTrigger(IChatListWidgetController chatListWidgetController) =>
        new PlayLevelHelpTutorialTrigger(
            chat,
            teamUserAccount,
            mainLevels,
            localStoredState,
            chatListWidgetController,
            viewChatState,
            tutorialViewControllerFactory
        );
}
