namespace Match3.Visuals;

/// <summary>The petal slots that a flower of so many colours shows, the n-th slot for the n-th colour.</summary>
public sealed class PetalFormation
{
    [Authored]
    public List<int> slotsToUse = [];
}
