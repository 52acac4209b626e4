using CorvaneModules.BriskUi;

namespace CorvaneModules.DynamicContentAreas;

/// <summary>A set of named areas, as a selector sees it.</summary>
public interface IDynamicContentAreasWidget
{
    string Id { get; }
    IEnumerable<string> GetAreaIds();
}

/// <summary>One named place in a screen.</summary>
[Authored]
public sealed class ContentArea
{
    public string AreaId = "";

    public UIElement UIElement = null!;
}

/// <summary>The places in a screen that are filled, when it is created, by features that it does not know.</summary>
[Authored]
public sealed class DynamicContentAreasWidget
    : ExtensibleVisual<DynamicContentAreasWidget.IExtension>,
        IDynamicContentAreasWidget
{
    private List<ContentArea> contentAreas = [];

    /// <summary>Fills a content that has areas of its own.</summary>
    public interface IExtension
    {
        void FillSubAreasWithContent(string areaId, UIElement parent, IContentAreaSelections selections);
    }

    [Authored]
    public string Id { get; private set; } = "";

    public IEnumerable<string> GetAreaIds() => contentAreas.Select(area => area.AreaId);

    public void FillAreasWithContent(IContentAreaSelections selections)
    {
        foreach (var area in contentAreas)
            if (selections.GetSelectedContent(area.AreaId) is { } content)
                FillSubAreasWithContent(
                    area.AreaId,
                    Place(content, area.UIElement.Transform, area.UIElement.Size, SceneObject.Layer),
                    selections
                );
    }

    public void FillSubAreasWithContent(string areaId, UIElement parent, IContentAreaSelections selections) =>
        Extension?.FillSubAreasWithContent(areaId, parent, selections);

    internal static UIElement Place(IAreaContent content, Transform parent, Vector2 size, int layer)
    {
        var copy = Template.Copy(content.UIElement, parent);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalRotation = Quaternion.Identity;
        copy.SceneObject.SetLayerRecursively(layer);
        copy.SetSizeAndDoLayout(size);
        copy.SetSizeFlags(UIAutoSizing.AllCorners);
        return copy;
    }
}
