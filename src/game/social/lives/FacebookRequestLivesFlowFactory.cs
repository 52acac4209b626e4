/*
 * Builds the two flows through which a player sends lives to Facebook friends or asks them for
 * lives. Both draw on one shared bundle of services; each also gets its own error handling and its
 * own source of waiting time, a time handler for sending and the cooldown repository for asking.
 * Both go through Created, which announces a flow before handing it back.
 */
using CorvaneModules.BriskUi.SharedViewControllers;
using CorvaneModules.Facebook;
using CorvaneModules.FacebookAppRequests;
using CorvaneModules.FacebookPortraits;
using CorvaneModules.FacebookSynchronization;
using CorvaneModules.GameCore.UI;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.UserAccounts;

namespace CorvaneModules.Social;

/// <summary>Makes the flows that send lives to and ask lives of Facebook friends.</summary>
public sealed class FacebookRequestLivesFlowFactory(
    IPortraitLoader portraitLoader,
    IAccount account,
    IFacebookCache facebookCache,
    IAppRequestSender appRequestSender,
    ISendableAppRequestFactory appRequestFactory,
    ICooldownRepository cooldownRepository,
    IControllersFactory controllersFactory,
    IConfigGetter<LivesConfig> livesConfig,
    IUIController uiController,
    IBasicDialogViewController basicDialogViewController,
    IAssetModel assets
)
{
    private readonly FacebookLivesFlowServices services = new(
        account,
        facebookCache,
        appRequestSender,
        appRequestFactory,
        portraitLoader,
        assets,
        uiController,
        controllersFactory
    );

    public event Action<FacebookRequestLivesFlow> OnFacebookLivesFlowCreated = delegate { };

    /// <summary>
    /// The new time handler reads the stored time of the last sending as it is constructed, so a
    /// later flow picks up what an earlier handler saved.
    /// </summary>
    public IFlow CreateSendLivesFlow() =>
        Created(
            new FacebookSendLivesFlow(
                services,
                new FacebookErrorHandling(basicDialogViewController),
                new SendLivesTimeHandler(livesConfig)
            )
        );

    public IFlow CreateAskForLivesFlow() =>
        Created(
            new FacebookAskForLivesFlow(
                services,
                new FacebookErrorHandling(basicDialogViewController),
                cooldownRepository
            )
        );

    private FacebookRequestLivesFlow Created(FacebookRequestLivesFlow flow)
    {
        // Subscribers run before the caller holds the flow, so they can attach to it first; an
        // exception in one of them keeps the flow from being returned.
        OnFacebookLivesFlowCreated(flow);
        return flow;
    }
}
