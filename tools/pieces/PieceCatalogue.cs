/*
 * Gathers the templates that lie directly in the pieces' folder and appends them to the piece
 * database, if the build has one. KindsOf sorts by ordinal id, so the order of the resources does
 * not matter.
 */
using ECS;
using Orvelind.Tools.Content;

namespace Orvelind.Tools.Pieces;

/// <summary>Lists every template in the pieces' folder in the piece database, with its name as its kind id.</summary>
public sealed class PieceCatalogue : IGenerator
{
    private const string Folder = "Pieces/";

    public static SortedDictionary<string, EntityTemplate> KindsOf(ContentBuild build)
    {
        SortedDictionary<string, EntityTemplate> kinds = new(StringComparer.Ordinal);
        // The path must be the folder plus the root's name, so a root named Rocket at
        // Pieces/Old/Rocket is left out.
        foreach (var resource in build.Resources)
            if (
                resource.Path == Folder + resource.Root.Name
                && resource.As(typeof(EntityTemplate)) is EntityTemplate kind
            )
                kinds[resource.Root.Name] = kind;
        return kinds;
    }

    public void Generate(ContentBuild build)
    {
        if (build.Find<EntityTemplateDatabase>(EntityTemplateDatabase.ResourcePath) is not { } database)
            return;
        foreach (var (id, template) in KindsOf(build))
            database.Templates.Add(new() { Id = id, Template = template });
    }
}
