namespace CorvaneModules.Gacha;

public enum GachaSetScrollDirection
{
    Previous = 0,
    Next = 1,
    Undefined = 2,
}

/// <summary>Turns the set view's page: the closing set's flow ends first, then the next set opens in a flow of its own.</summary>
public interface IGachaSetScroller
{
    void SetScrolledFromSetId(string setId, GachaSetScrollDirection direction);
}

/// <inheritdoc/>
public sealed class GachaSetScroller : IGachaSetScroller
{
    private readonly IGachaFlowController flowController;
    private readonly IGachaSystemFeatureDataProvider featureDataProvider;
    private string scrolledFromSetId = "";
    private string scrolledToSetId = "";
    private GachaSetScrollDirection scrollDirection = GachaSetScrollDirection.Undefined;

    public GachaSetScroller(IGachaFlowController flowController, IGachaSystemFeatureDataProvider featureDataProvider)
    {
        (this.flowController, this.featureDataProvider) = (flowController, featureDataProvider);
        flowController.FlowCompleted += OnFlowCompleted;
    }

    public void SetScrolledFromSetId(string setId, GachaSetScrollDirection direction) =>
        (scrolledFromSetId, scrollDirection) = (setId, direction);

    private void OnFlowCompleted(GachaSystemViewEnum view)
    {
        if (view == GachaSystemViewEnum.SetView)
            FiberCtrl.Pool.Run(Scroll());
        else
            Reset();
    }

    private IEnumerator Scroll()
    {
        // The closed set's flow leaves the stack meanwhile, so that the next one can be pushed.
        yield return null;
        if (scrolledFromSetId != "")
        {
            SetScrollTo();
            // The new page marks its owned cards seen as it lays them out.
            flowController.RunFlow(GachaSystemViewEnum.SetView, [scrolledToSetId]);
        }
        Reset();
    }

    /// <summary>Wraps round at both ends, in the metadata's order.</summary>
    private void SetScrollTo()
    {
        var sets = featureDataProvider.MetaData?.SetList.Sets ?? [];
        var index = sets.FindLastIndex(set => set.Name == scrolledFromSetId);
        if (sets.Count == 0)
        {
            scrolledToSetId = "";
            return;
        }
        index = scrollDirection == GachaSetScrollDirection.Previous ? index - 1 : index + 1;
        if (index >= sets.Count)
            index = 0;
        if (index < 0)
            index = sets.Count - 1;
        scrolledToSetId = sets[index].Name;
    }

    private void Reset()
    {
        scrolledFromSetId = "";
        scrolledToSetId = "";
        scrollDirection = GachaSetScrollDirection.Undefined;
    }
}
