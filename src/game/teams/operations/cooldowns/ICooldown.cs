namespace CorvaneModules.TeamFundamentals;

/// <summary>The wait between two requests for help, which outlives a restart.</summary>
public interface ICooldown
{
    void Begin();

    void Clear();

    bool IsActive();

    /// <summary>Negative once the end has passed.</summary>
    double GetRemainingSeconds();
}
