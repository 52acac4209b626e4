/*
 * Mirrors an IAftermathResult into a text label through its change event, following one result at
 * a time.
 */
using CorvaneModules.BriskUi;

namespace CorvaneModules.GameCore.AftermathForRureze;

/// <summary>A label that shows an aftermath result as it changes.</summary>
public sealed class AftermathResultLabel : Component
{
    [Authored]
    private UILabel label = null!;

    private IAftermathResult? result;

    public void StartListen(IAftermathResult result)
    {
        // Drops the earlier result first; otherwise its changes would keep calling this label.
        StopListen();
        this.result = result;
        result.ResultUpdated += UpdateLabel;
        // The event reports only later changes, so the current amount is written now.
        UpdateLabel();
    }

    public void StopListen()
    {
        result?.ResultUpdated -= UpdateLabel;
        result = null;
    }

    public void UpdateLabel()
    {
        if (result is not null && label.IsAlive())
            label.text = result.ResultText;
    }
}
