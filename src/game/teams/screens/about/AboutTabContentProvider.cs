/*
 * Supplies the about tab's content, copied from its template.
 */
using CorvaneModules.TeamTabs;

namespace CorvaneModules.TeamsForRureze;

public sealed class AboutTabContentProvider(IAssetModelFactory assetModelFactory) : ITabContentProvider
{
    /// <summary>
    /// The cast throws if the content does not implement T.
    /// </summary>
    public T InstantiateContent<T>()
        where T : class, ITabContent => (T)assetModelFactory.Build().CreateAboutTabContent();
}
