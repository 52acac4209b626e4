/*
 * Turns documents into assets in two phases. Import only puts documents into the shared library;
 * Finish must follow the last Import, because it goes through the library once and declares each
 * built document under a guard of its own. Declare registers the assets at once but leaves
 * population, member binding and the builder's finish to linked steps.
 */
using Orvelind.Engine.Archives;

namespace Orvelind.Tools.Content;

/// <summary>Imports templates, scenes and settings assets; a document's tag says which it is.</summary>
public sealed class YamlImporter : IImporter
{
    private const string SceneTag = "Scene";

    private readonly DocumentLibrary library = new();

    public string Extension => ".yaml";

    public void Import(SourceFile file, ContentBuild build) => library.AddAllOf(file);

    public void Finish(ContentBuild build)
    {
        foreach (var document in library.All.Where(document => document.IsBuilt))
            build.Guard(document.Body.At, () => Declare(document, build));
    }

    private void Declare(Document document, ContentBuild build)
    {
        var at = document.Body.At;
        var root = SceneObject.CreateTemplate(ResourcePath.NameOf(document.Path));
        var layers = library.Unfold(document, [], root, []);
        // The last layer that has a tag decides: null, Scene, null gives Scene. With no tag in any
        // layer the document is a plain template, and a tag other than Scene must name an asset
        // type.
        var tag = layers.Select(layer => layer.Body.Tag).LastOrDefault(tag => tag != null);
        if (tag is not (null or SceneTag))
        {
            var asset = (Asset)StoredTypes.Create(build.Binder.Types.Require(tag, typeof(Asset), at));
            build.Add(document.Path, asset, at, document.File.Bundle);
            build.Link(at, () => layers.ForEach(layer => build.Binder.Populate(asset, layer.Body)));
            return;
        }

        build.Add(document.Path, root, at, document.File.Bundle);
        if (tag == SceneTag)
            build.Add(document.Path, new SceneAsset(root), at, document.File.Bundle);
        var builder = new TemplateBuilder(library, build);
        builder.Build(root, layers);
        build.Link(at, builder.BindMembers);
        // A step added by a step runs after all those that were waiting.
        build.Link(at, () => build.Link(at, () => builder.Finish(root)));
    }
}
