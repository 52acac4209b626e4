namespace CorvaneModules.DynamicContentAreas;

/// <summary>A feature's offer to a widget, decided when it is asked.</summary>
public interface IAreaContentProvider
{
    IEnumerable<IAreaContent> GetContent(string widgetId);
}

/// <summary>A provider that the configuration can name.</summary>
public interface IAreaContentExternallyConfiguredPriority
{
    string Id { get; }
}
