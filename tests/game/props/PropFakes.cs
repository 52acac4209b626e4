using CorvaneModules.UserAccounts;
using CorvaneModules.UserSettings;
using Moravel.Map;
using Moravel.Props;
using Orvelind.Engine.Graphics;

namespace Orvelind.Game.Tests.Props;

/// <summary>A settings store that holds each state in memory and counts the saves.</summary>
internal sealed class MemorySettings : IUserSettings
{
    private readonly Dictionary<Type, IPersistableState> states = [];

    public int Saves { get; private set; }

    public event Action SettingsSynced = delegate { };
    public event Action SettingsSaved = delegate { };

    /// <summary>
    /// The first request for a type creates its state and keeps it, so later callers share the same
    /// instance and see each other's changes. The type needs a public parameterless constructor.
    /// </summary>
    public T GetSettings<T>()
        where T : IPersistableState =>
        (T)(states.TryGetValue(typeof(T), out var state) ? state : states[typeof(T)] = Activator.CreateInstance<T>());

    public void SaveLocalSettings()
    {
        Saves++;
        SettingsSaved();
    }

    public void Sync() => SettingsSynced();

    /// <summary>
    /// This throws so that a test fails at once if the code it runs begins to depend on the call.
    /// </summary>
    public Dictionary<string, IPersistableState?> GetAllSettings() => throw new NotSupportedException();

    public T? GetFriendSettings<T>(CloudUser user)
        where T : IPersistableState => throw new NotSupportedException();

    public void SyncUserSettings() { }

    public void UserSettingsToHashTable(out Hashtable privateSettings, out Hashtable publicSettings) =>
        throw new NotSupportedException();

    public bool Restore(string? userSettingsJson) => throw new NotSupportedException();

    public bool Restore(Hashtable? publicSettings, Hashtable? privateSettings) => throw new NotSupportedException();

    public T? GetSettingsFromRawData<T>(string? userSettingsJson)
        where T : IPersistableState => throw new NotSupportedException();

    public T? GetSettingsFromRawData<T>(Hashtable? publicSettings, Hashtable? privateSettings)
        where T : IPersistableState => throw new NotSupportedException();

    public IEnumerator SyncUserSettingsAndWaitForFinish()
    {
        yield break;
    }

    /// <summary>
    /// Code that still holds the old state keeps it; the next GetSettings creates a fresh one.
    /// </summary>
    public void ResetSettings<T>()
        where T : IPersistableState => states.Remove(typeof(T));
}

/// <summary>Builds props as an area would hold them: a child per look, and a variation that shows it.</summary>
internal static class PropBuilder
{
    /// <summary>
    /// One picture serves for all looks, since the builder uses it only to tell a look with an icon
    /// from one without.
    /// </summary>
    public static readonly Texture Icon = new(1, 1);

    /// <param name="looks">Per variation id, whether it has an icon (is pickable) and its theme.</param>
    public static MapProp Make(
        SceneObject parent,
        string id,
        int defaultId,
        params (int Id, bool Pickable, string? Theme)[] looks
    )
    {
        var root = new SceneObject(id, parent.Transform);
        root.Add<MapObjectID>().Id = id;
        var prop = root.Add<MapProp>();
        foreach (var (look, pickable, theme) in looks)
        {
            var child = new SceneObject($"Look{look}", root.Transform);
            // With the children off a new prop shows no look, so its current id is -1 until one is
            // set.
            child.SetActive(false);
            prop.Variations.Add(
                new()
                {
                    id = look,
                    name = $"Look{look}",
                    texture = pickable ? Icon : null,
                    theme = theme == null ? null : new MapTheme { Name = theme },
                    pivotStates = [new() { Pivot = child, Enabled = true }],
                }
            );
        }
        // This has to follow the loop, because the id is looked up among the variations just
        // added. An id that no look has, such as 9 for a prop with look 1 alone, leaves the prop
        // without a usable default.
        prop.DefaultVariation = prop.GetVariation(defaultId);
        return prop;
    }

    /// <summary>
    /// Only direct children are searched, by the name Make gave them, and a missing look throws.
    /// </summary>
    public static SceneObject Child(this MapProp prop, int look) =>
        prop.Transform.Children.First(child => child.Name == $"Look{look}").SceneObject;
}

/// <summary>An asset loader over a few assets in memory.</summary>
internal sealed class MemoryAssetLoader(params EngineObject[] assets)
    : CorvaneModules.RurezeContentManifest.IRurezeAssetLoader
{
    /// <summary>
    /// The name is ignored and the type alone decides, so a second asset of the same type would
    /// never be returned. A type that is not held gives null.
    /// </summary>
    public T? LoadAsset<T>(CorvaneModules.RurezeContentManifest.IAssetName assetName)
        where T : EngineObject => LoadAsset<T>();

    public T? LoadAsset<T>()
        where T : EngineObject => assets.OfType<T>().FirstOrDefault();
}
