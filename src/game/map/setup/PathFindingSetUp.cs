namespace Moravel.Map;

/// <summary>How characters choose their way.</summary>
public sealed class PathFindingSetUp
{
    public bool onlyFollowIsometricDirections;
    public float CardinalDirectionThresholdAIMin = 1f;
    public float CardinalDirectionThresholdAIMax = 13f;
    public float CardinalDirectionThresholdAIBlendMinDistance = 50f;
    public float CardinalDirectionThresholdAIBlendMaxDistance = 400f;

    /// <summary>What the lawn costs to cross, where a path costs 1.</summary>
    public float WalkableCost = 1f;

    /// <summary>How many degrees a leg may be off an isometric direction: much for a short one, little for a long one.</summary>
    public float GetAICardinalDirectionThreshold(float distance) =>
        Maths.Lerp(
            CardinalDirectionThresholdAIMax,
            CardinalDirectionThresholdAIMin,
            Maths.InverseLerp(
                CardinalDirectionThresholdAIBlendMinDistance,
                CardinalDirectionThresholdAIBlendMaxDistance,
                distance
            )
        );
}
