namespace Orvelind.Engine;

/// <summary>A scene as it is stored: the children of its template become root objects when it is loaded.</summary>
public sealed class SceneAsset(SceneObject template) : Asset
{
    public SceneObject Template { get; } = template;
}
