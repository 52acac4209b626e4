using System.Globalization;
using CorvaneModules.BriskUi;
using Match3.Logic;

namespace Match3.Visuals;

/// <summary>How many pieces a gatherer still wants; the number drops as each flight arrives, not when it is counted.</summary>
public sealed class VisualGathererCount : VisualComponent<Gatherer>
{
    [Authored]
    private UILabel label = null!;

    private Gatherer component = null!;
    private int shown;

    protected override void OnCreated(Gatherer gatherer)
    {
        component = gatherer;
        gatherer.GoalChanged += OnGoalChanged;
        gatherer.OnHitted += OnHitted;
        Show(gatherer.GoalAmountLeft);
    }

    protected override void OnDestroyed()
    {
        component.GoalChanged -= OnGoalChanged;
        component.OnHitted -= OnHitted;
    }

    private void OnGoalChanged() => Show(component.GoalAmountLeft);

    // Arrivals come one by one, but never show fewer than the rules have left.
    private void OnHitted() => Show(Math.Max(shown - 1, component.GoalAmountLeft));

    private void Show(int amount)
    {
        shown = Math.Max(0, amount);
        label.text = shown.ToString(CultureInfo.InvariantCulture);
        label.SceneObject.SetActive(shown > 0);
    }
}
