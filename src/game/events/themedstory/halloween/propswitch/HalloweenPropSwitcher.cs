using CorvaneModules.RurezeContentManifest;
using CorvaneModules.UserSettings;
using Moravel.Props;

namespace ThemedStoryClient;

/// <summary>Puts every prop whose Halloween look is unlocked into that look, or back, and can undo a whole visit.</summary>
public interface IHalloweenPropSwitcher
{
    void SaveInitialState();

    void RestoreInitialState();

    void SetPropsToHalloweenVariation();

    void SetPropsToOriginalVariation();
}

/// <inheritdoc/>
public sealed class HalloweenPropSwitcher(
    IUserSettings userSettings,
    IRurezeAssetLoader assetLoader,
    IPropsModel propsModel,
    IHalloweenPreviousPropSkins previousPropSkins,
    IHalloweenPropSwitchSettings? settings
) : IHalloweenPropSwitcher
{
    private readonly Dictionary<string, int> initialPropSkins = [];

    public void SaveInitialState()
    {
        initialPropSkins.Clear();
        foreach (var (propId, _, _) in GetPropIdsWithHalloweenUnlocked())
            initialPropSkins[propId] = propsModel.GetPropSkin(propId);
    }

    public void RestoreInitialState() => Batch(initialPropSkins.Select(entry => (entry.Key, entry.Value)));

    public void SetPropsToHalloweenVariation() =>
        Batch(GetPropIdsWithHalloweenUnlocked().Select(entry => (entry.PropId, entry.Halloween.id)));

    public void SetPropsToOriginalVariation() =>
        Batch(
            GetPropIdsWithHalloweenUnlocked()
                .Where(entry => propsModel.GetPropSkin(entry.PropId) == entry.Halloween.id)
                .Select(entry => (entry.PropId, OriginalSkin(entry.PropId, entry.Prop)))
                .Where(change => change.Item2 >= 0)
        );

    /// <summary>The remembered look, else the first pickable look of no theme; -1 when there is neither.</summary>
    private int OriginalSkin(string propId, PropInfo prop)
    {
        if (previousPropSkins.HasPreviousPropSkin(propId))
            return previousPropSkins.GetPreviousPropSkin(propId);
        return prop.TryGetFirstPickableVariation(out var plain, Moravel.Map.MapTheme.Main) ? plain!.id : -1;
    }

    /// <summary>Every change without saving, then one save and one redraw when anything changed.</summary>
    private void Batch(IEnumerable<(string PropId, int Skin)> changes)
    {
        var changed = false;
        previousPropSkins.StartBatchChange();
        try
        {
            foreach (var (propId, skin) in changes.ToList())
                changed |= propsModel.SetPropSkinNoSave(propId, skin);
        }
        finally
        {
            previousPropSkins.StopBatchChange();
        }
        if (!changed)
            return;
        propsModel.Save();
        propsModel.NotifyPropStateChanged();
    }

    /// <summary>In the order of the saved prop states; props the catalogue does not know are passed over.</summary>
    private IEnumerable<(string PropId, PropInfo Prop, PropVariationInfo Halloween)> GetPropIdsWithHalloweenUnlocked()
    {
        if (settings?.Theme is not { } halloween || assetLoader.LoadAsset<PropsDatabase>() is not { } database)
            yield break;
        var states = userSettings.GetSettings<PropsPersistableState>().PropStates;
        foreach (var (propId, state) in states.ToList())
        {
            if (state.UnlockedVariations.Count == 0 || database.GetProp(propId) is not { } prop)
                continue;
            if (
                prop.variations.Find(v => v.theme == halloween) is { } variation
                && propsModel.IsVariationUnlocked(propId, variation.id)
            )
                yield return (propId, prop, variation);
        }
    }
}

/// <summary>Makes a switcher with an empty initial state for each visit to the switch.</summary>
public interface IHalloweenPropSwitcherFactory
{
    IHalloweenPropSwitcher Build();
}

/// <inheritdoc/>
public sealed class HalloweenPropSwitcherFactory(
    IUserSettings userSettings,
    IRurezeAssetLoader assetLoader,
    IPropsModel propsModel,
    IHalloweenPreviousPropSkins previousPropSkins,
    IHalloweenPropSwitchSettings? settings
) : IHalloweenPropSwitcherFactory
{
    public IHalloweenPropSwitcher Build() =>
        new HalloweenPropSwitcher(userSettings, assetLoader, propsModel, previousPropSkins, settings);
}
