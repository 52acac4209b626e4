namespace Moravel.Map;

/// <summary>How characters choose their way.</summary>
public sealed class PathFindingSetUp
{
    [Authored]
    public bool onlyFollowIsometricDirections;

    [Authored]
    public float CardinalDirectionThresholdDirectPaths = 2f;

    [Authored]
    public float CardinalDirectionThresholdAIMin = 1f;

    [Authored]
    public float CardinalDirectionThresholdAIMax = 13f;

    [Authored]
    public float CardinalDirectionThresholdAIBlendMinDistance = 50f;

    [Authored]
    public float CardinalDirectionThresholdAIBlendMaxDistance = 400f;

    /// <summary>How long, in seconds, an idle character stands at an idle point before it walks on.</summary>
    [Authored]
    public float IdleWaitDurationMin = 2f;

    [Authored]
    public float IdleWaitDurationMax = 10f;

    /// <summary>The kinds of idle point that characters choose among; empty for every kind.</summary>
    [Authored]
    public List<string> IdlePointTags = [];

    [Authored]
    public int IdleActionMinLoops = 10;

    [Authored]
    public int IdleActionMaxLoops = 20;

    /// <summary>What the lawn costs to cross, where a path costs 1.</summary>
    [Authored]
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
