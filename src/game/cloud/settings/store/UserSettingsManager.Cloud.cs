/*
 * Compares the live states with the cached cloud record and merges a downloaded record into them.
 * MergeLocalWithData is a three-way merge: it takes the live state, the downloaded one and the
 * last cached one as the common base. The cached record is replaced only after that, and from then
 * on LocalSettingsModified and GetChanges measure against the new one. The private and public
 * tables live in separate StateTables, but take the same steps.
 */
using CorvaneModules.CorvaneCloud.Api;
using CorvaneModules.JSON;

namespace CorvaneModules.UserSettings;

public sealed partial class UserSettingsManager : IDataMerger, IChangeDetector, ICloudDataCache, ILocalDataCache
{
    public bool LocalSettingsModified =>
        CloudSettings is { } cloud
        && (
            HashtableDifference.AnyDifference(cloud.PublicSettings ?? [], GetPublicSettings())
            || HashtableDifference.AnyDifference(cloud.PrivateSettings ?? [], GetPrivateSettings())
        );

    public bool AnyLocalChanges() => LocalSettingsModified;

    /// <summary>
    /// Both comparisons fill the same two tables; the prefixes "privateSettings." and
    /// "publicSettings." keep equal state names apart. A table missing from the record counts as
    /// empty.
    /// </summary>
    public void GetChanges(out Hashtable valuesToSet, out Hashtable valuesToUnset)
    {
        var cloud = CloudSettings ?? throw new InvalidOperationException("There is no cloud copy to compare with.");
        valuesToSet = [];
        valuesToUnset = [];
        HashtableDifference.CollectDiffPaths(
            cloud.PrivateSettings ?? [],
            GetPrivateSettings(),
            PrivateMember + ".",
            valuesToSet,
            valuesToUnset
        );
        HashtableDifference.CollectDiffPaths(
            cloud.PublicSettings ?? [],
            GetPublicSettings(),
            PublicMember + ".",
            valuesToSet,
            valuesToUnset
        );
    }

    public bool HasCachedData() => CloudSettings is not null;

    UserSettingsDTO? ICloudDataCache.Get() => CloudSettings;

    void ICloudDataCache.Set(UserSettingsDTO? userSettingsDto) => CloudSettings = userSettingsDto;

    public Hashtable GetPrivateSettings() => privateStates.Write(currentDataVersion);

    public Hashtable GetPublicSettings() => publicStates.Write(currentDataVersion);

    /// <summary>
    /// Build finishes before the assignment, so input that makes it throw leaves the old states in
    /// place. Nothing is stored until a save.
    /// </summary>
    public void SetPrivateSettings(Hashtable? settings) => privateStates.States = privateStates.Build(settings);

    public void SetPublicSettings(Hashtable? settings) => publicStates.States = publicStates.Build(settings);

    void ILocalDataCache.Save() => SaveLocalSettings();

    public void MergeLocalWithData(UserSettingsDTO userSettingsDto)
    {
        // The converter upgrades tables in place, so it works on the copy; the record as received
        // is what gets cached below.
        var newest = CloudUserSettings.CopyOf(userSettingsDto);
        versionConverter?.Invoke(newest.Private, newest.Public);

        var (privateBefore, publicBefore) = (JsonText.Copy(GetPrivateSettings()), JsonText.Copy(GetPublicSettings()));
        try
        {
            foreach (var type in MergeOrder())
                MergeState(type, newest);
        }
        catch
        {
            // The next attempt starts from the same cloud copy, and would add what was merged so far a second time.
            SetPrivateSettings(privateBefore);
            SetPublicSettings(publicBefore);
            throw;
        }
        // Must follow the loop, since MergeState reads the previous record from CloudSettings as
        // its base.
        CloudSettings = userSettingsDto;
        SaveLocalSettings();
    }

    /// <summary>Each state after those it depends on; one whose dependencies can never be met is left out.</summary>
    private List<Type> MergeOrder()
    {
        List<Type> order = [];
        // Passes repeat until one adds nothing. If A depends on B and is listed first, pass one
        // adds B, pass two adds A and pass three ends the loop.
        for (var before = -1; order.Count > before; )
        {
            before = order.Count;
            foreach (var (type, provider) in providers)
                if (!order.Contains(type) && provider.MergeDependencies.All(order.Contains))
                    order.Add(type);
        }
        return order;
    }

    private void MergeState(Type type, CloudUserSettings downloaded)
    {
        var provider = providers[type];
        var (newestTable, lastTable) = provider.IsPublic
            ? (downloaded.Public, CloudSettings?.PublicSettings)
            : (downloaded.Private, CloudSettings?.PrivateSettings);
        // A state that the download lacks keeps its local value.
        if (StateTable.Decode(type, newestTable[provider.Name]) is not { } newest)
            return;
        var local = StatesOf(provider)[provider.Name] ??= StateTable.CreateDefault(type);
        local.MergeFromCloud(newest, StateTable.Decode(type, lastTable?[provider.Name]));
    }
}
