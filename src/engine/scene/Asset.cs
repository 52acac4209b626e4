namespace Orvelind.Engine;

/// <summary>Data outside the scene, such as a mesh, a sound or a settings record. Copies of a template share it.</summary>
public abstract class Asset : EngineObject
{
    /// <summary>Releases what the asset holds outside the managed heap.</summary>
    protected virtual void OnDestroy() { }

    private protected sealed override void TearDown() => OnDestroy();
}
