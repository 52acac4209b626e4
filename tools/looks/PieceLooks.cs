using ECS;
using Orvelind.Tools.Content;

namespace Orvelind.Tools.Looks;

/// <summary>Joins each look to the rules of the kind that it is named after, and lists the board's own parts.</summary>
public sealed class PieceLooks : IGenerator
{
    public const string LooksFolder = "Looks/";
    public const string PartsFolder = "BoardParts/";

    /// <summary>After the catalogue, and after whatever reads the kinds' rules from it.</summary>
    public int Order => 100;

    public static IEnumerable<(SceneObject Template, Location At)> TemplatesIn(ContentBuild build, string folder) =>
        from resource in build.Resources
        where resource.Root is SceneObject && resource.Path == folder + resource.Root.Name
        select ((SceneObject)resource.Root, resource.At);

    public void Generate(ContentBuild build)
    {
        if (build.All<EntityTemplateDatabase>().FirstOrDefault() is not { Templates: var entries })
            return;
        foreach (var (look, at) in TemplatesIn(build, LooksFolder))
        {
            if (entries.Find(entry => entry.Id == look.Name) is { } kind)
            {
                var rules = kind.Template.Components;
                kind.Template = look.GetOrAdd<EntityTemplate>();
                kind.Template.Components = rules;
            }
            else
                build.Report(at.Unknown("piece kind", look.Name, entries.Select(entry => entry.Id)));
        }
        foreach (var (part, _) in TemplatesIn(build, PartsFolder))
            entries.Add(new() { Id = part.Name, Template = part.GetOrAdd<EntityTemplate>() });
    }
}
