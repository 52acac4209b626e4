namespace Moravel.Map;

/// <summary>How characters choose their way.</summary>
[Authored]
public sealed class PathFindingSetUp
{
    public bool onlyFollowIsometricDirections;

    public float CardinalDirectionThresholdDirectPaths = 2f;

    public float CardinalDirectionThresholdAIMin = 1f;

    public float CardinalDirectionThresholdAIMax = 13f;

    public float CardinalDirectionThresholdAIBlendMinDistance = 50f;

    public float CardinalDirectionThresholdAIBlendMaxDistance = 400f;

    /// <summary>How long, in seconds, an idle character stands at an idle point before it walks on.</summary>
    public float IdleWaitDurationMin = 2f;

    public float IdleWaitDurationMax = 10f;

    /// <summary>The kinds of idle point that characters choose among; empty for every kind.</summary>
    public List<string> IdlePointTags = [];

    public int IdleActionMinLoops = 10;

    public int IdleActionMaxLoops = 20;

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
