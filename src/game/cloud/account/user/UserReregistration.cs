using CorvaneModules.CorvaneCloud;
using CorvaneModules.UserAccounts;

namespace CorvaneModules.UserSynchronization;

/// <summary>
/// Registers the logged-in user again when the service has lost it. The service makes a new user for the same external
/// account, whose settings are then created from the ones on the device.
/// </summary>
public sealed class UserReregistration(IPersistedStateHandler state, IUserRegistrator registrator)
    : Reregistration(ReturnCode.InvalidUserInContext, "UserSynchronization", "user")
{
    protected override IEnumerator RegisterAgain(EnumeratorResult<bool> registered)
    {
        // Without the hash the next pass registers the user too, should this request meet a service that has lost
        // the device as well; the device's own registration then runs that pass.
        state.SetUserHash(null);
        yield return registrator.CreateOrUpdateUser(registered);
    }
}
