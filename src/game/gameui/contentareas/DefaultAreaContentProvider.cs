namespace CorvaneModules.DynamicContentAreas;

/// <summary>The source of a content's template; it is only loaded after it has said that it can be.</summary>
public interface IAreaContentTemplateLoader
{
    bool CanLoad();
    AreaContentTemplate LoadContent();
}

/// <summary>Loads a template that ships with the game.</summary>
public sealed class ResourceAreaContentTemplateLoader(string resourcePath) : IAreaContentTemplateLoader
{
    public bool CanLoad() => true;

    public AreaContentTemplate LoadContent() => Resources.Require<AreaContentTemplate>(resourcePath);
}

/// <summary>Offers its loader's template whenever that can be loaded.</summary>
public sealed class DefaultAreaContentProvider(IAreaContentTemplateLoader loader) : IAreaContentProvider
{
    public static DefaultAreaContentProvider FromResource(string path) =>
        new(new ResourceAreaContentTemplateLoader(path));

    public IEnumerable<IAreaContent> GetContent(string widgetId)
    {
        if (loader.CanLoad())
            yield return loader.LoadContent().CreateAreaContentForWidget(widgetId);
    }
}
