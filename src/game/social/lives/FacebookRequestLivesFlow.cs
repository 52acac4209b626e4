/*
 * Runs the screens for asking friends for lives and for sending them. Run logs in if needed, shows
 * the friends view or, when CanShowMainView refuses, the alternative one, and then waits for the
 * view to be dismissed. The subclasses supply the look, the button event, the friend filter and
 * the step after a success. Their button handlers pass the chosen friends to StartSending, which
 * sends on a fiber of its own while Run keeps waiting.
 */
using CorvaneModules.Facebook;
using CorvaneModules.FacebookAppRequests;
using CorvaneModules.FacebookPortraits;
using CorvaneModules.FacebookSynchronization;
using CorvaneModules.GameCore.UI;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.UserAccounts;

namespace CorvaneModules.Social;

/// <summary>What every lives flow between Facebook friends works with: the account, the friends, their requests and pictures, the screen.</summary>
public sealed record FacebookLivesFlowServices(
    IAccount Account,
    IFacebookCache FacebookCache,
    IAppRequestSender AppRequestSender,
    ISendableAppRequestFactory AppRequestFactory,
    IPortraitLoader PortraitLoader,
    IAssetModel Assets,
    IUIController UIController,
    IControllersFactory ControllersFactory
);

/// <summary>
/// Lives between Facebook friends: log in if need be, refresh the friends, list them with their pictures, and send one
/// request to those the player keeps chosen.
/// </summary>
public abstract class FacebookRequestLivesFlow(FacebookLivesFlowServices services, FacebookErrorHandling errorHandling)
    : IFlow
{
    public const string LOGIN_TYPE = "facebook";

    /// <summary>
    /// Two fibers, so that an invitation and a lives request can be under way together without
    /// holding up Run.
    /// </summary>
    private readonly Fiber inviteFiber = new();
    private readonly Fiber requestFiber = new();
    /// <summary>
    /// Set by the view's Dismissed event and polled by Run. It is not reset, so an instance serves
    /// one showing: a second Run would close its view as soon as the friends were updated.
    /// </summary>
    private bool dismissed;

    protected FacebookLivesFlowServices Services { get; } = services;

    protected FacebookRequestLivesView? View { get; private set; }

    public event Action OnFacebookInviteClicked = delegate { };

    public virtual IEnumerator Run()
    {
        if (!Services.Account.IsUserLoggedIn())
        {
            var loggedIn = new EnumeratorResult<bool>();
            yield return Services.Account.DoLogin(LOGIN_TYPE, loggedIn);
            // Anything but a reported success ends the flow before a view is created.
            if (!loggedIn.value)
                yield break;
        }
        if (!CanShowMainView())
        {
            yield return ShowAlternativeView();
            yield break;
        }
        View = Services.Assets.CreateFacebookRequestLivesView();
        Services.UIController.ShowViewInstance(View);
        View.Initialize(Services.PortraitLoader, Services.Assets);
        SetViewGraphics();
        SubscribeToViewEvents();
        // Subscribed before the friends are fetched, so a dismissal during the fetch is remembered
        // and the loop below ends at once.
        View.InviteFriends += Invite;
        View.Dismissed += () => dismissed = true;
        yield return UpdateFriends();
        while (!dismissed)
            yield return null;
        View.Close(0);
    }

    /// <summary>
    /// Ends a Send that is still waiting, so that neither its success step nor its error dialog
    /// runs after the flow has exited.
    /// </summary>
    public virtual void OnExit() => requestFiber.Terminate();

    protected virtual bool CanShowMainView() => true;

    protected abstract void SetViewGraphics();

    protected abstract void SubscribeToViewEvents();

    protected virtual IEnumerator ShowAlternativeView()
    {
        yield break;
    }

    protected virtual void RequestSucceeded() { }

    /// <summary>
    /// Applied after a successful friends update, just before the table is filled, so a friend left
    /// out here cannot be chosen.
    /// </summary>
    protected virtual List<FacebookUser> GetFilteredFriendsFromList(List<FacebookUser> friends) => friends;

    /// <summary>Sends one request of this kind to the chosen friends; an empty choice sends nothing.</summary>
    protected void StartSending<T>(List<FacebookUser> friends)
        where T : ISendableAppRequest
    {
        if (friends.Count > 0)
            requestFiber.Start(Send<T>(friends));
    }

    private IEnumerator UpdateFriends()
    {
        View?.SetLoadingSpinner(true);
        var result = new EnumeratorResult<IResult>();
        yield return Services.ControllersFactory.CreateUpdateFriendsController().Update(result);
        // An update that left no result counts as a failure, and the view is asked to close down
        // rather than show a list that was not refreshed.
        if (result.value is { } updated && updated.DidCompleteWithoutError())
        {
            var friends = GetFilteredFriendsFromList(Services.FacebookCache.GetFriendsFacebookUsers());
            // The view may have gone while the update ran, so it is checked again after the wait
            // before it is touched.
            if (View.IsAlive())
                View!.UpdateFriendsTable(friends);
        }
        else
            View?.CloseDownView();
        if (View.IsAlive())
            View!.SetLoadingSpinner(false);
    }

    private IEnumerator Send<T>(List<FacebookUser> friends)
        where T : ISendableAppRequest
    {
        var request = Services.AppRequestFactory.Create<T>([.. friends.Select(friend => friend.Id ?? "")]);
        var result = new EnumeratorResult<ISendAppRequestResult>();
        yield return Services.AppRequestSender.SendRequest(request, result);
        if (result.value is { } sent && sent.DidCompleteWithoutError())
        {
            Log.Info(
                "Social",
                () =>
                    $"Lives request '{request.RequestType}' sent to {string.Join(",", sent.AppRequestResult?.To ?? [])}"
            );
            // Comes before the view closes down, so in the sending flow the time handler knows of
            // the sent lives by then.
            RequestSucceeded();
            View?.CloseDownView();
            yield break;
        }
        // A cancel is turned into the marker that HandleError ignores, and a missing result gives
        // null, which it ignores too. After a failure this method leaves the view open, so the
        // player can choose and send again.
        yield return errorHandling.HandleError(
            result.value is { WasCancelled: true } ? FacebookErrorHandling.Cancelled : result.value?.Error?.ToString()
        );
    }

    private void Invite()
    {
        // A tap while an invitation is still under way does nothing.
        if (inviteFiber.IsTerminated)
            inviteFiber.Start(SendInvite());
    }

    private IEnumerator SendInvite()
    {
        var result = new EnumeratorResult<ISendAppRequestResult>();
        // Unlike a lives request, the invitation is created without recipient ids. A failure or a
        // cancel is passed over in silence; only a success raises the event.
        yield return Services.AppRequestSender.SendRequest(
            Services.AppRequestFactory.Create<SendableInviteRequest>([]),
            result
        );
        if (result.value is { } sent && sent.DidCompleteWithoutError())
            OnFacebookInviteClicked();
    }
}

/// <summary>Asks friends for lives, leaving out those asked within the hour.</summary>
public sealed class FacebookAskForLivesFlow(
    FacebookLivesFlowServices services,
    FacebookErrorHandling errorHandling,
    ICooldownRepository cooldowns
) : FacebookRequestLivesFlow(services, errorHandling)
{
    protected override void SetViewGraphics() => View!.IsInAskForLivesState();

    protected override void SubscribeToViewEvents() => View!.AskForLives += AskForLives;

    /// <summary>
    /// Cooldowns are looked up by request type and friend, so one that runs for another type of
    /// request hides nobody here.
    /// </summary>
    protected override List<FacebookUser> GetFilteredFriendsFromList(List<FacebookUser> friends) =>
        [
            .. friends.Where(friend =>
                !cooldowns.GetCooldown(SendableAskForLifeRequest.Type, friend.Id ?? "").IsActive()
            ),
        ];

    private void AskForLives(List<FacebookUser> friends) => StartSending<SendableAskForLifeRequest>(friends);
}

/// <summary>Sends friends a life, at most once in the configured interval; until then it shows the time left.</summary>
public sealed class FacebookSendLivesFlow(
    FacebookLivesFlowServices services,
    FacebookErrorHandling errorHandling,
    SendLivesTimeHandler timeHandler
) : FacebookRequestLivesFlow(services, errorHandling)
{
    protected override bool CanShowMainView() => timeHandler.CanShowSendLives();

    protected override void SetViewGraphics() => View!.IsInSendLivesState();

    protected override void SubscribeToViewEvents() => View!.SendLives += SendLives;

    /// <summary>
    /// Reached only after a request completed without error, so a cancelled or failed one is not
    /// reported to the time handler.
    /// </summary>
    protected override void RequestSucceeded() => timeHandler.LivesWereSent();

    /// <summary>
    /// Keeps a flag of its own, since the base class's flag follows the main view, which is not
    /// created on this path. Closing the countdown ends the flow: the friends view does not follow,
    /// even if the interval ran out meanwhile.
    /// </summary>
    protected override IEnumerator ShowAlternativeView()
    {
        var countdown = Services.Assets.CreateFacebookSendLivesCooldownView();
        var dismissed = false;
        countdown.Dismissed += () => dismissed = true;
        Services.UIController.ShowViewInstance(countdown);
        countdown.Initialize(timeHandler);
        while (!dismissed)
            yield return null;
        countdown.Close(0);
    }

    private void SendLives(List<FacebookUser> friends) => StartSending<SendableLifeRequest>(friends);
}
