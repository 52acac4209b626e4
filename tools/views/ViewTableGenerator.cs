using Corvane;
using CorvaneModules.BriskUi;
using Orvelind.Tools.Content;

namespace Orvelind.Tools.Views;

/// <summary>Writes the table by which the view manager finds the template of a view class.</summary>
public sealed class ViewTableGenerator : IGenerator
{
    public void Generate(ContentBuild build)
    {
        if (build.Find<UIProjectSettings>(UIProjectSettings.RESOURCE_PATH) is not { } settings)
            return;
        var table = new UIProjectSettings.UIProjectSettingsData();
        var templatesByClass = build
            .Resources.Where(resource => resource.Bundle == null && resource.As(typeof(UIView)) != null)
            .GroupBy(resource => resource.As(typeof(UIView))!.GetType());
        foreach (var templates in templatesByClass)
        {
            // Of several templates, the one that is named after the class stands for it.
            var chosen = templates.FirstOrDefault(one => one.Root.Name == templates.Key.Name) ?? templates.First();
            table.ViewInfosByName[chosen.Path] = new()
            {
                FullTypeName = templates.Key.FullName ?? "",
                AssetPath = $"Resources/{chosen.Path}.yaml",
            };
        }
        settings.settingsDataSerialized = JsonSerializer.Encode(table);
    }
}
