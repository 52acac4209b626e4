using CorvaneModules.BriskUi;

namespace CorvaneModules.AssetModels;

/// <summary>Places a copy of a bundle's template inside a screen at the place that asked for it.</summary>
public static class BundleTemplatePlacement
{
    /// <summary>A copy below <paramref name="place"/>, fitted as <see cref="Fit"/> says.</summary>
    public static SceneObject Place(SceneObject template, Component place, bool resize) =>
        Fit(Template.Copy(template, place.Transform), place, resize);

    /// <summary>Puts an object made for <paramref name="place"/> at its origin and on its layer; with
    /// <paramref name="resize"/>, stretched over the place's own element.</summary>
    public static SceneObject Fit(SceneObject copy, Component place, bool resize)
    {
        if (copy.Transform.Parent != place.Transform)
            copy.Transform.SetParent(place.Transform, keepWorld: false);
        copy.Transform.LocalPosition = Vector3.Zero;
        if (resize && copy.Get<UIElement>() is { } element && place.Get<UIElement>() is { } own)
        {
            element.SetSizeFlags(UIAutoSizing.AllCorners);
            element.SetSizeAndDoLayout(own.Size);
        }
        copy.SetLayerRecursively(place.SceneObject.Layer);
        return copy;
    }
}
