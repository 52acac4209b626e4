using Orvelind.Engine.Animation;

namespace Orvelind.Tools.Content.Animation;

/// <summary>Imports a file of clips that several templates share; each lies under the file's path.</summary>
public sealed class ClipImporter : IImporter
{
    public string Extension => ".clips.yaml";

    public void Import(SourceFile file, ContentBuild build)
    {
        foreach (var (name, body, at) in file.ReadYaml().SelectMany(document => document.Entries))
            build.Guard(
                at,
                () => build.Add($"{file.Path}/{name}", ClipReader.Read(name, body, build.Binder), at, file.Bundle)
            );
    }
}

/// <summary>Reads a list of clips: clips by name, written in place, and paths of single clips or of whole files.</summary>
public sealed class ClipListConverter : IConverter
{
    public object? Convert(Node node, Type type, Binder binder)
    {
        if (type != typeof(List<Clip>))
            return null;
        // Of two with one name the later holds, so that a template can replace one clip of a shared file.
        var clips = new OrderedDictionary<string, Clip>();
        foreach (var clip in node.Items.SelectMany(item => Read(item, binder)))
            clips[clip.Name] = clip;
        return clips.Values.ToList();
    }

    private static IEnumerable<Clip> Read(Node item, Binder binder)
    {
        if (item is MapNode)
            return item.Entries.Select(entry => ClipReader.Read(entry.Key, entry.Value, binder));

        var ofFile = binder
            .Build.Resources.Where(resource =>
                resource.Root is Clip
                && ResourcePath.Comparer.Equals(resource.Path, $"{item.Text}/{resource.Root.Name}")
            )
            .OrderBy(resource => resource.At.Line)
            .Select(resource => (Clip)resource.Root)
            .ToList();
        return ofFile.Count > 0 ? ofFile : [binder.Build.Require<Clip>(item.Text, item.At)];
    }
}
