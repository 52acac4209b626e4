/*
 * Keeps one live object per registered state type, split into a private and a public StateTable by
 * the IsPublic flag of its provider. The constructor loads the stored tables, and after that the
 * getters hand out the live objects by type. Restoring or setting tables replaces the state
 * dictionaries whole, so callers should fetch a state again rather than hold on to it. Changes
 * reach the disk through SaveLocalSettings, and the game service through the synchronizer.
 */
using CorvaneModules.FriendsSynchronization;
using CorvaneModules.JSON;
using CorvaneModules.PuzzleGame.UserSettings;
using CorvaneModules.UserAccounts;

namespace CorvaneModules.UserSettings;

/// <summary>Owns the one live instance of every persistable state.</summary>
public sealed partial class UserSettingsManager : IUserSettings
{
    private const string LogCategory = "UserSettings";
    /// <summary>
    /// These two names are both the top-level members of a settings document and the first part of
    /// the paths in a patch, so changing one alters both formats.
    /// </summary>
    private const string PrivateMember = "privateSettings";
    private const string PublicMember = "publicSettings";

    private readonly int currentDataVersion;
    private readonly IFriendsCache friendsCache;
    private readonly IUserSettingsCloudSynchronizer synchronizer;
    private readonly Action<Hashtable?, Hashtable?>? versionConverter;
    /// <summary>
    /// Maps a state's type to its name and visibility; StatesOf uses the latter to pick the table.
    /// </summary>
    private readonly Dictionary<Type, SettingsProviderAttribute> providers;
    private readonly StateTable privateStates;
    private readonly StateTable publicStates;

    /// <param name="dataVersion">Written into both tables.</param>
    /// <param name="friendsCache">Where the friends' public tables are found.</param>
    /// <param name="synchronizer">Keeps the store in step with the game service.</param>
    /// <param name="defaultSettingsHandler">
    /// Called at the first start on a device, and at a start whose private table a damaged save dropped: a player
    /// whose inventory starts anew starts with a new player's lives, not with none.
    /// </param>
    /// <param name="versionConverter">Upgrades the private and the public table in place before they are decoded.</param>
    /// <param name="providers">The states to keep; all of the game's unless given.</param>
    public UserSettingsManager(
        int dataVersion,
        IFriendsCache friendsCache,
        IUserSettingsCloudSynchronizer synchronizer,
        Action<UserSettingsManager>? defaultSettingsHandler = null,
        Action<Hashtable?, Hashtable?>? versionConverter = null,
        Dictionary<Type, SettingsProviderAttribute>? providers = null
    )
    {
        // Set before loading, so that the default settings handler can already reach this store
        // through the static members.
        Instance = this;
        currentDataVersion = dataVersion;
        this.friendsCache = friendsCache;
        this.synchronizer = synchronizer;
        this.versionConverter = versionConverter;
        this.providers = providers ?? SettingsProviderUtilities.CollectClassesInAssembly();
        privateStates = new StateTable(this.providers.Where(provider => !provider.Value.IsPublic));
        publicStates = new StateTable(this.providers.Where(provider => provider.Value.IsPublic));

        // The handler runs after Load has built the states, so it has default objects to change.
        if (!Load())
            defaultSettingsHandler?.Invoke(this);
        // The event is read when the synchronizer raises its own, so handlers added after
        // construction are called too.
        synchronizer.SettingsSynced += () => SettingsSynced?.Invoke();
    }

    public event Action? SettingsSynced;

    /// <summary>
    /// Raised after the tables are written, which SaveLocalSettings defers; several save requests
    /// in between raise it once.
    /// </summary>
    public event Action? SettingsSaved;

    static UserSettingsManager() => StaticState.Register(typeof(UserSettingsManager), () => Instance = null!);

    /// <summary>The last store created.</summary>
    public static UserSettingsManager Instance { get; private set; } = null!;

    public static T Get<T>()
        where T : IPersistableState => Instance.GetSettings<T>();

    public static T? GetFriend<T>(CloudUser user)
        where T : IPersistableState => Instance.GetFriendSettings<T>(user);

    /// <summary>
    /// Both tables share one dictionary here, so a private and a public state of the same name
    /// would make ToDictionary throw.
    /// </summary>
    public Dictionary<string, IPersistableState?> GetAllSettings() =>
        providers.Values.ToDictionary(provider => provider.Name, provider => StatesOf(provider)[provider.Name]);

    /// <summary>
    /// Gives the live object, so what a caller changes in it goes into the next save. An
    /// unregistered type gives the default value, which is null for a class.
    /// </summary>
    public T GetSettings<T>()
        where T : IPersistableState =>
        providers.TryGetValue(typeof(T), out var provider) ? (T)StatesOf(provider)[provider.Name]! : default!;

    public T? GetFriendSettings<T>(CloudUser user)
        where T : IPersistableState
    {
        // Friends are known by their public tables only, so a private or unregistered type ends
        // here.
        if (providers.GetValueOrDefault(typeof(T)) is not { IsPublic: true } provider)
            return default;
        // With no friends list, no matching CloudId or no public table, Decode is handed null.
        // Otherwise the state is decoded anew on each call.
        var friend = friendsCache.GetFriendsSettings()?.Find(entry => entry.CloudId == user.CloudId);
        return (T?)StateTable.Decode(typeof(T), friend?.PublicSettings?[provider.Name]);
    }

    /// <summary>
    /// Puts a new object in the state's place; references fetched earlier still point to the old
    /// one. It does not save, so the caller must ask for that.
    /// </summary>
    public void ResetSettings<T>()
        where T : IPersistableState
    {
        if (providers.TryGetValue(typeof(T), out var provider))
            StatesOf(provider)[provider.Name] = StateTable.CreateDefault(typeof(T));
    }

    /// <summary>
    /// Returns without waiting for the run to end; use the method below to wait for it.
    /// </summary>
    public void SyncUserSettings() => FiberCtrl.Pool.Run(SyncUserSettingsAndWaitForFinish());

    /// <summary>
    /// The outcome is dropped, so a caller that must know whether the run succeeded should listen
    /// to SettingsSynced.
    /// </summary>
    public IEnumerator SyncUserSettingsAndWaitForFinish()
    {
        yield return synchronizer.Synchronize(new EnumeratorResult<bool>());
    }

    /// <summary>
    /// The private table comes first here, while Restore takes the public one first. Both have the
    /// same type, so the compiler does not notice a swap.
    /// </summary>
    public void UserSettingsToHashTable(out Hashtable privateSettings, out Hashtable publicSettings) =>
        (privateSettings, publicSettings) = (GetPrivateSettings(), GetPublicSettings());

    /// <summary>
    /// The text must hold both tables as top-level members; with only one of them the result is
    /// false and no state changes.
    /// </summary>
    public bool Restore(string? userSettingsJson)
    {
        var (publicSettings, privateSettings) = ParseTables(userSettingsJson);
        return Restore(publicSettings, privateSettings);
    }

    public bool Restore(Hashtable? publicSettings, Hashtable? privateSettings)
    {
        if (publicSettings is null || privateSettings is null)
            return false;
        try
        {
            // Both are decoded before either is replaced.
            (publicStates.States, privateStates.States) = (
                publicStates.Build(publicSettings),
                privateStates.Build(privateSettings)
            );
        }
        catch (Exception error)
        {
            Log.Error(LogCategory, () => $"The settings to restore cannot be read: {error}");
            return false;
        }
        SaveLocalSettings();
        return true;
    }

    public T? GetSettingsFromRawData<T>(string? userSettingsJson)
        where T : IPersistableState
    {
        var (publicSettings, privateSettings) = ParseTables(userSettingsJson);
        return GetSettingsFromRawData<T>(publicSettings, privateSettings);
    }

    public T? GetSettingsFromRawData<T>(Hashtable? publicSettings, Hashtable? privateSettings)
        where T : IPersistableState
    {
        // An unregistered type throws here, whereas GetSettings returns a default. The live states
        // are not touched.
        var provider = providers[typeof(T)];
        return (T?)StateTable.Read(provider.IsPublic ? publicSettings : privateSettings, provider.Name, typeof(T));
    }

    /// <summary>
    /// A member that is absent or not a table comes back as null, which lets Restore refuse a
    /// partial document.
    /// </summary>
    private static (Hashtable? Public, Hashtable? Private) ParseTables(string? userSettingsJson)
    {
        var document = JsonText.ParseTable(userSettingsJson);
        return (document?[PublicMember] as Hashtable, document?[PrivateMember] as Hashtable);
    }

    /// <summary>
    /// Looks the dictionary up on each call, because loading, restoring and setting tables replace
    /// it.
    /// </summary>
    private Dictionary<string, IPersistableState?> StatesOf(SettingsProviderAttribute provider) =>
        (provider.IsPublic ? publicStates : privateStates).States;
}
