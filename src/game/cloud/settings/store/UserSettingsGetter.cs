using CorvaneModules.UserAccounts;

namespace CorvaneModules.UserSettings;

/// <summary>A module's way to one saved state.</summary>
public interface IUserSettingsGetter<out T>
{
    T Get();

    T? GetFriend(CloudUser user);
}

/// <summary>Hands out the getter of any saved state.</summary>
public interface IUserSettingsGetterFactory
{
    IUserSettingsGetter<T> GetUserSettings<T>()
        where T : IPersistableState;
}

/// <inheritdoc cref="IUserSettingsGetter{T}"/>
public sealed class UserSettingsGetter<T>(IUserSettings userSettings) : IUserSettingsGetter<T>
    where T : IPersistableState
{
    public T Get() => userSettings.GetSettings<T>();

    public T? GetFriend(CloudUser user) => userSettings.GetFriendSettings<T>(user);
}

/// <inheritdoc cref="IUserSettingsGetterFactory"/>
public sealed class UserSettingsGetterFactory(IUserSettings userSettings) : IUserSettingsGetterFactory
{
    public IUserSettingsGetter<T> GetUserSettings<T>()
        where T : IPersistableState => new UserSettingsGetter<T>(userSettings);
}
