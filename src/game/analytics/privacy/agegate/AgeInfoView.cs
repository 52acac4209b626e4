using System.Globalization;
using CorvaneModules.BriskUi;
using CorvaneModules.Foundation;

namespace CorvaneModules.AgeInfo;

/// <summary>The consent view that also asks for the player's age, and lets only an old enough player through.</summary>
[Authored]
public sealed class AgeInfoView : UserConsentView
{
    private const int maxAge = 100;

    public UILabel? labelAge;

    public AgeInfoIncrementButton? buttonIncrement;

    public AgeInfoIncrementButton? buttonDecrement;

    [NotAuthored]
    private int selectedAge;

    public int SelectedAge => selectedAge;

    public override string GetViewName() => nameof(AgeInfoView);

    public override void ConfirmClicked(UIEvent e)
    {
        var threshold = ManagerRepository.Get<AgeInfoManager>().GetAgeThreshold();
        if (selectedAge < threshold)
            provider?.ShowInvalidAgeView(threshold);
        else
            Close(selectedAge);
    }

    public void OnValueIncrement(int step)
    {
        selectedAge = Math.Clamp(selectedAge + step, 0, maxAge);
        ShowAge();
    }

    protected override void ViewLoad(object?[] parameters)
    {
        base.ViewLoad(parameters);
        selectedAge = 0;
        ShowAge();
        // A pooled view is loaded again for each showing, and must not count each press twice.
        foreach (var button in (ReadOnlySpan<AgeInfoIncrementButton?>)[buttonIncrement, buttonDecrement])
            if (button is not null)
            {
                button.OnValueIncrement -= OnValueIncrement;
                button.OnValueIncrement += OnValueIncrement;
            }
    }

    private void ShowAge()
    {
        if (labelAge is not null)
            labelAge.text = selectedAge.ToString(CultureInfo.InvariantCulture) + (selectedAge == maxAge ? "+" : "");
    }
}
