using CorvaneModules.EffectPoolModule;
using ECS;

namespace Match3.Visuals;

/// <summary>How a piece's visuals place the effects that they spawn.</summary>
internal static class EffectSpawning
{
    private const float AttackDepth = -100;

    /// <summary>Spawns an effect in the piece's layer and at its size.</summary>
    public static SpawnedEffect? SpawnAtSize(
        this VisualComponentBase piece,
        string name,
        Vector3 position,
        params object?[] parameters
    ) => piece.SpawnScaled(name, position, new Vector3(piece.Transform.WorldScale.X), parameters);

    public static SpawnedEffect? SpawnScaled(
        this VisualComponentBase piece,
        string name,
        Vector3 position,
        Vector3 scale,
        params object?[] parameters
    )
    {
        var effect = EffectPool.Instance.SpawnEffect(name, position, piece.SceneObject.Layer, parameters);
        effect?.Transform.LocalScale = scale;
        return effect;
    }

    /// <summary>Spawns a power's effect, which passes in front of the debris that it causes.</summary>
    public static SpawnedEffect? SpawnAttack(
        this VisualComponentBase piece,
        string name,
        Vector3 position,
        Vector3 scale,
        params object?[] parameters
    )
    {
        var effect = piece.SpawnScaled(name, position, scale, parameters);
        effect?.Transform.LocalPosition += Vector3.UnitZ * AttackDepth;
        return effect;
    }

    public static CameraSystem? BoardCamera(this Entity logicEntity) => logicEntity.World?.GetSystem<CameraSystem>();

    /// <summary>The scale at which the piece's board is drawn.</summary>
    public static Vector3 BoardScale(this Entity logicEntity) =>
        logicEntity.BoardCamera()?.Root?.WorldScale ?? Vector3.One;

    public static Renderable? FindRenderable(this Entity logicEntity) =>
        logicEntity.GetComponent<EntityReference>()?.Reference?.GetComponent<Renderable>();
}
