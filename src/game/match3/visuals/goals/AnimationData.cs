using ECS;

namespace Match3.Visuals;

/// <summary>One flight into a goal slot, as a custom animator is given it; positions are in the slot's space.</summary>
public sealed class AnimationData
{
    /// <summary>The slot's goal picture, whose world the animator makes its helpers in.</summary>
    public Entity visualEntity = null!;

    /// <summary>The flying copy.</summary>
    public Transform2d transform2D = null!;

    public Vector2 startPosition;
    public Vector2 endPosition;

    /// <summary>The board piece's scale when its flight was ordered.</summary>
    public Vector2 startScale;

    /// <summary>The slot picture's scale.</summary>
    public Vector2 endScale;

    public float delay;
    public int batchIndex;
    public CollectGoalSlot slot = null!;

    public AnimationData Clone() => (AnimationData)MemberwiseClone();
}
