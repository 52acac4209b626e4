namespace Match3.Visuals;

/// <summary>The strength that goal pictures and flying copies of a kind are drawn with.</summary>
[Authored]
public sealed class VisualCollectGoalHealth : Component
{
    public int CollectGoalHealth = 1;
}
