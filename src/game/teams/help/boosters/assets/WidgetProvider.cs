/*
 * Creates a tier marker and places it under the parent it is given.
 */
namespace CorvaneModules.TeamBoostersForRureze;

/// <summary>Makes the tier markers of the booster rows.</summary>
public sealed class WidgetProvider(AssetModelFactory assetModelFactory)
{
    public IBoosterHelpTierIndicatorWidget InstantiateBoosterProgressIndicatorWidget(Transform parent)
    {
        var indicator = assetModelFactory.Build().CreateBoosterHelpTierIndicator();
        indicator.Transform.SetParent(parent, keepWorld: false);
        // With keepWorld false the marker keeps the local offset of its asset; zeroing it puts the
        // marker on the parent's origin.
        indicator.Transform.LocalPosition = Vector3.Zero;
        return indicator;
    }
}
