namespace Orvelind.Engine;

/// <summary>Root objects that were added to the running game together, and leave it together.</summary>
public sealed class Scene
{
    private static readonly List<Scene> Loaded = [];

    private readonly List<SceneObject> roots = [];

    static Scene() => SceneLoop.Cleared += Loaded.Clear;

    private Scene(string name) => Name = name;

    public string Name { get; }

    public bool IsLoaded => Loaded.Contains(this);

    public IReadOnlyList<SceneObject> Roots => roots.FindAll(root => root.IsAlive());

    /// <summary>The scene of that name that was loaded last, or null.</summary>
    public static Scene? Find(string name) =>
        Loaded.FindLast(scene => ResourcePath.Comparer.Equals(scene.Name, ResourcePath.NameOf(name)));

    /// <summary>Adds a scene of an open bundle or of the resources to what is there; null when there is no such scene.</summary>
    public static Scene? LoadAdditive(string name)
    {
        var asset =
            Bundle.Open.Select(bundle => bundle.Load<SceneAsset>(name)).LastOrDefault(found => found != null)
            ?? Resources.Load<SceneAsset>(name);
        if (asset == null)
            return null;

        // Copied as one tree, so that references from one root to another are re-pointed.
        var holder = Template.CopyInactive(asset.Template);
        var scene = new Scene(asset.Name);
        scene.roots.AddRange(holder.Transform.Children.Select(child => child.SceneObject));
        Loaded.Add(scene);
        foreach (var root in scene.roots)
            root.Transform.SetParent(null, keepWorld: false);
        holder.DestroyNow();
        return scene;
    }

    public void Unload()
    {
        Loaded.Remove(this);
        foreach (var root in roots.Where(root => !root.IsKeptAcrossScenes))
            root.DestroyNow();
        roots.Clear();
    }
}
