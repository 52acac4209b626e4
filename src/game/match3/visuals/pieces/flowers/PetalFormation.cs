namespace Match3.Visuals;

/// <summary>The petal slots that a flower of so many colours shows, the n-th slot for the n-th colour.</summary>
[Authored]
public sealed class PetalFormation
{
    public List<int> slotsToUse = [];
}
