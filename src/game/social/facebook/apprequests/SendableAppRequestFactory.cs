/*
 * Creates a request kind by reflection from the receivers' ids and the cached user, or a default
 * CloudUser when none is cached.
 */
using CorvaneModules.UserAccounts;
using CorvaneModules.UserSynchronization;

namespace CorvaneModules.FacebookAppRequests;

/// <inheritdoc cref="ISendableAppRequestFactory"/>
public sealed class SendableAppRequestFactory(IUserCache userCache) : ISendableAppRequestFactory
{
    public T Create<T>(List<string> receivers)
        where T : ISendableAppRequest =>
        (T)Activator.CreateInstance(typeof(T), userCache.GetUser() ?? new CloudUser(), receivers)!;
}
