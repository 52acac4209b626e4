namespace CorvaneModules.ChapterRating;

/// <summary>A part of the rating view that follows the answer; the widget controller hands it the answer.</summary>
public class RateResultWidget : Component
{
    protected RateResult? result;

    public void InjectResult(RateResult result)
    {
        this.result = result;
        ResultInjected();
    }

    public void RemoveResult(RateResult result) => ResultRemoved();

    public virtual void ResultInjected() { }

    public virtual void ResultRemoved() { }
}
