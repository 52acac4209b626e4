namespace CorvaneModules.Teams;

/// <summary>The limits of making and editing a team; without a record, fixed fallbacks.</summary>
public interface ITeamEditDetails
{
    int MinTeamNameLength { get; }
    int CostToCreate { get; }

    /// <summary>Zero-based: the lowest level a team may require.</summary>
    int MinRequiredLevel { get; }
    int RequiredLevelStepSize { get; }

    /// <summary>The choosable levels lie on this plus multiples of the step size.</summary>
    int RequiredLevelIncrementsOffset { get; }
}
