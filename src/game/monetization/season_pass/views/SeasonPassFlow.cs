namespace CorvaneModules.SeasonPass;

public interface ISeasonPassFlow
{
    /// <summary>The season pass's screen: the update-to-play view when this build cannot play the season, else the main view.</summary>
    IEnumerator Run();
}

/// <inheritdoc/>
public sealed class SeasonPassFlow(
    ISeasonPassViewControllersFactory seasonPassViewControllersFactory,
    ISeasonPassUpdateToPlayShowCondition seasonPassUpdateToPlayShowCondition
) : ISeasonPassFlow
{
    public IEnumerator Run()
    {
        if (seasonPassUpdateToPlayShowCondition.SeasonPassRequiresClientUpdate)
            yield return seasonPassViewControllersFactory.CreateUpdateToPlayViewController().ShowView();
        else
            yield return seasonPassViewControllersFactory
                .CreateMainViewController()
                .ShowView(new EnumeratorResult<bool>());
    }
}
