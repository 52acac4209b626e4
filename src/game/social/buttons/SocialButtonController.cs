/*
 * Registers five button templates with the button area model, each with its callbacks. The login
 * and logout buttons get the account and the configuration through their SocialButtonBase and show
 * or hide themselves by the login state; their action runs the authentication screens on a fiber.
 * The two lives buttons follow no login state here and push a new flow on the flow stack.
 */
using Corvane.GameCore.ButtonArea;
using CorvaneModules.ExternalAccounts;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.PlatformAuthentication;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.SocialConfiguration;
using CorvaneModules.UserAccounts;

namespace CorvaneModules.Social;

/// <summary>Puts the login, logout and Facebook lives buttons into the button areas that name them.</summary>
public sealed class SocialButtonController
{
    private readonly IAccount account;
    private readonly IExternalAccountRepository externalAccounts;
    private readonly IAuthenticationControllerFactory authenticationControllerFactory;
    private readonly IConfigGetter<SocialConfig> configGetter;
    /// <summary>
    /// Separate fibers let a logout start while a login is still running. The two login buttons
    /// share one, so a press on either is ignored until the running login ends.
    /// </summary>
    private readonly Fiber logoutFiber = new();
    private readonly Fiber loginFiber = new();

    public SocialButtonController(
        IAccount account,
        IButtonAreaModel buttonAreaModel,
        IFlowStack flowStack,
        IAuthenticationControllerFactory authenticationControllerFactory,
        FacebookRequestLivesFlowFactory requestLivesFlowFactory,
        IAssetModel assets,
        IExternalAccountRepository externalAccountRepository,
        IConfigGetter<SocialConfig> configGetter
    )
    {
        this.account = account;
        externalAccounts = externalAccountRepository;
        this.authenticationControllerFactory = authenticationControllerFactory;
        this.configGetter = configGetter;
        // The fields above are set first because the callbacks read them. The templates are
        // fetched here and below, so one without its button component throws from the constructor.
        buttonAreaModel.RegisterButton(
            assets.GetBootSocialLoginButton(),
            StartListening,
            StopListening,
            () => Authenticate(loginFiber)
        );
        buttonAreaModel.RegisterButton(
            assets.GetSocialLoginButton(),
            StartListening,
            StopListening,
            () => Authenticate(loginFiber)
        );
        buttonAreaModel.RegisterButton(
            assets.GetFacebookLogoutButton(),
            StartListening,
            StopListening,
            () => Authenticate(logoutFiber)
        );
        buttonAreaModel.RegisterButton(
            assets.GetFacebookSendLivesButton(),
            _ => { },
            _ => { },
            () => flowStack.Push(requestLivesFlowFactory.CreateSendLivesFlow())
        );
        buttonAreaModel.RegisterButton(
            assets.GetFacebookAskForLivesButton(),
            _ => { },
            _ => { },
            () => flowStack.Push(requestLivesFlowFactory.CreateAskForLivesFlow())
        );
    }

    /// <summary>
    /// A button without a SocialButtonBase is passed over and keeps its visibility.
    /// </summary>
    private void StartListening(ButtonAreaButton button) =>
        button.SceneObject.Get<SocialButtonBase>()?.StartListening(account, externalAccounts, configGetter);

    private void StopListening(ButtonAreaButton button) => button.SceneObject.Get<SocialButtonBase>()?.StopListening();

    // The controller picks the login or the logout screens by the login state.
    private void Authenticate(Fiber fiber)
    {
        // A press during a running authentication does nothing. The result holder is thrown away,
        // since the buttons follow the account's events.
        if (fiber.IsTerminated)
            fiber.Start(
                authenticationControllerFactory.CreateAuthenticationController().AuthenticateBasedOnLoginState(new())
            );
    }
}
