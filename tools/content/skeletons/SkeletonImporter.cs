/*
 * Collects skeleton documents in Import and builds them in Finish, which has to come after all
 * imports because a document may extend one from a later file. Finish unfolds each buildable
 * document into layers, has SkeletonReader merge them and adds the result under the document's
 * path.
 */
namespace Orvelind.Tools.Content.Animation;

/// <summary>Imports skeletons, which are named, extended and given parameters as templates are.</summary>
public sealed class SkeletonImporter : IImporter
{
    /// <summary>
    /// Its path index is made at the first lookup and kept, so a document added after that would
    /// not be found as a base.
    /// </summary>
    private readonly DocumentLibrary library = new();

    public string Extension => ".skeleton.yaml";

    public void Import(SourceFile file, ContentBuild build) => library.AddAllOf(file);

    public void Finish(ContentBuild build)
    {
        foreach (var document in library.All.Where(document => document.IsBuilt))
        {
            build.Guard(
                document.Body.At,
                () =>
                {
                    // Without arguments, parameters take their defaults. The document itself is
                    // the last layer.
                    var layers = library.Unfold(document, [], null, []).ConvertAll(layer => layer.Body);
                    build.Add(
                        document.Path,
                        SkeletonReader.Read(layers, build),
                        document.Body.At,
                        document.File.Bundle
                    );
                }
            );
        }
    }
}
