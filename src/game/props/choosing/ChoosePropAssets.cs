/*
 * Loads the views, the material and the settings for choosing a prop's look from fixed resource
 * paths. Nothing is cached in this class, so each call asks Resources again.
 */
using Orvelind.Engine.Graphics;

namespace Moravel.Props;

/// <summary>The templates and settings of the choice of a prop's look.</summary>
public interface IChoosePropAssets
{
    ChoosePropView GetChoosePropView();

    ActivateChoosePropIndicatorView GetActivateChoosePropIndicatorView();

    Material GetSelectedProp();

    ChoosePropSettings GetChoosePropSettings();
}

/// <inheritdoc/>
public sealed class ChoosePropAssets : IChoosePropAssets
{
    /// <summary>
    /// The path is a plain string, so renaming or moving the asset still compiles and shows up only
    /// at run time.
    /// </summary>
    public ChoosePropView GetChoosePropView() => Resources.Require<ChoosePropView>("RurezeMap/ChoosePropView");

    public ActivateChoosePropIndicatorView GetActivateChoosePropIndicatorView() =>
        Resources.Require<ActivateChoosePropIndicatorView>("RurezeMap/ActivateChoosePropIndicatorView");

    public Material GetSelectedProp() => Resources.Require<Material>("RurezeMap/SelectedProp");

    public ChoosePropSettings GetChoosePropSettings() =>
        Resources.Require<ChoosePropSettings>("RurezeMap/ChoosePropSettings");
}
