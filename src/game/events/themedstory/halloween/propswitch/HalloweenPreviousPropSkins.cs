/*
 * Listens for prop skin changes from construction on and records, per prop id, the variation a
 * prop leaves when it enters the Halloween theme. The records live in the user settings, which
 * every read and write goes through. A batch holds back only the saving, not the recording, so its
 * owner brackets the changes with the start and stop calls and then saves the settings itself.
 */
using CorvaneModules.RurezeContentManifest;
using CorvaneModules.UserSettings;
using Moravel.Props;

namespace ThemedStoryClient;

/// <summary>Remembers the look a prop had before it took its Halloween look, whoever made the change.</summary>
public interface IHalloweenPreviousPropSkins
{
    /// <summary>While a batch runs nothing is saved per prop: its owner saves once at the end.</summary>
    void StartBatchChange();

    void StopBatchChange();

    bool HasPreviousPropSkin(string propId);

    int GetPreviousPropSkin(string propId);
}

/// <inheritdoc/>
public sealed class HalloweenPreviousPropSkins : IHalloweenPreviousPropSkins
{
    private readonly IUserSettings userSettings;
    private readonly IRurezeAssetLoader assetLoader;
    private readonly IHalloweenPropSwitchSettings? settings;
    /// <summary>
    /// A plain flag, not a counter: with nested batches, the first stop already turns saving per
    /// prop back on.
    /// </summary>
    private bool batchChangeInProgress;

    public HalloweenPreviousPropSkins(
        IUserSettings userSettings,
        IPropsModel propsModel,
        IRurezeAssetLoader assetLoader,
        IHalloweenPropSwitchSettings? settings
    )
    {
        (this.userSettings, this.assetLoader, this.settings) = (userSettings, assetLoader, settings);
        propsModel.PropSkinChosen += OnPropSkinChosen;
    }

    private Dictionary<string, int> Skins =>
        userSettings.GetSettings<HalloweenPropsPersistableState>().PreviousPropSkins;

    public void StartBatchChange() => batchChangeInProgress = true;

    public void StopBatchChange() => batchChangeInProgress = false;

    public bool HasPreviousPropSkin(string propId) => Skins.ContainsKey(propId);

    /// <summary>
    /// Throws KeyNotFoundException for a prop without a record, so ask HasPreviousPropSkin first.
    /// </summary>
    public int GetPreviousPropSkin(string propId) => Skins[propId];

    private void OnPropSkinChosen(PropChangeInfo change)
    {
        // Without a theme to compare with, no variation can be told to be Halloween, so nothing is
        // recorded.
        if (settings?.Theme is not { } halloween)
            return;
        if (assetLoader.LoadAsset<PropsDatabase>()?.GetProp(change.PropId) is not { } prop)
            return;
        var previous = prop.variations.Find(v => v.id == change.PreviousVariationId);
        var next = prop.variations.Find(v => v.id == change.NewVariationId);
        // Only a step into the theme counts. If 2 is an everyday look and 5 and 6 are Halloween
        // ones, 2 to 5 records 2, while 5 to 6 and 5 to 2 record nothing and leave that 2 in
        // place.
        if (previous == null || next == null || previous.theme == halloween || next.theme != halloween)
            return;
        Skins[change.PropId] = change.PreviousVariationId;
        if (!batchChangeInProgress)
            userSettings.SaveLocalSettings();
    }
}
