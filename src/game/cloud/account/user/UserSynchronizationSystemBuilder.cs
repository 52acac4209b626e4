/*
 * Wires up the user registration around one persisted state handler, which holds the cached user.
 * Build creates the registrator and the logout on top of that handler, and also registers objects
 * with the synchronizer, the authentication repository, the context decorator and the response
 * events it was given. Calling it therefore changes those collaborators as well as returning the
 * record.
 */
using CorvaneModules.CloudSynchronization;
using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneCloud.Api;
using CorvaneModules.CorvanePrefs;
using CorvaneModules.ExternalAccounts;
using CorvaneModules.Foundation;

namespace CorvaneModules.UserSynchronization;

/// <summary>What the user registration offers to other modules.</summary>
public sealed record UserSynchronizationSystem(
    IUserEvents UserEvents,
    IUserCache UserCache,
    IUserState UserState,
    IUserRegistrator UserRegistrator
) : ISystem;

/// <summary>Builds the user registration, its clearing, and the authentication mode that rests on it.</summary>
public sealed class UserSynchronizationSystemBuilder(
    IRequestFactory requestFactory,
    ICloudSynchronizer cloudSynchronizer,
    IAuthenticationProviderRepository authentication,
    IContextDecorator contextDecorator,
    IExternalAccountRepository accounts,
    ICloudResponseEvents responses
) : SystemBuilder<UserSynchronizationSystem>
{
    public override UserSynchronizationSystem Build()
    {
        var slot = new ProtectedString(new PlayerPrefsSignedString("UserAccounts", "GeneralPersistedState"));
        // Six of the objects below receive this one handler, so the user that ClearUser removes is
        // gone for them too.
        var state = new PersistedStateHandler(new LocalStorageJSONObject<PersistedState>(slot));
        var registrator = new UserRegistrator(
            requestFactory,
            state,
            new UserInfoBuilder(accounts),
            new UserInfoHashBuilder()
        );
        cloudSynchronizer.RegisterCloudSynchronizable(registrator, 0);
        new UserReregistration(state, registrator).Watch(responses);
        contextDecorator.Register(new ContextUserIdDecorator(state));
        authentication.Register(new UserAuthenticationProvider(state));
        // The registrator serves here as the events invoker, so the UserChanged(null) at the end
        // of ClearUser goes to the same object that callers receive as UserEvents.
        var userState = new UserState(registrator, state, new LogoutRequestFactory(requestFactory));
        new CloudUserCheckerSynchronizer(accounts, state, userState, cloudSynchronizer).Register();
        return new(registrator, state, userState, registrator);
    }
}
