/*
 * Keeps a row's indicators in step with its request. Setup and Refresh end in the same work: match
 * the number of indicators to the allowed attempts, lay them out, then set the frame and outcome
 * of each. The list index ties an indicator to the attempt at the same index.
 */
using CorvaneModules.Teams;

namespace CorvaneModules.TeamLevelHelps;

/// <summary>The attempt indicators of a level help row.</summary>
public interface ILevelHelpRequestProgressDisplayController
{
    void Setup(ILevelHelpRequestChatMessage request);

    void Refresh(ILevelHelpRequestChatMessage request);
}

/// <summary>Makes the controller of a row's attempt indicators.</summary>
public sealed class ProgressBarWidgetControllerFactory(ITeamUserAccount teamUserAccount, WidgetProvider widgetProvider)
{
    public ILevelHelpRequestProgressDisplayController CreateLevelHelpRequestProgressBarController(
        LevelHelpRequestProgressDisplayWidget widget
    ) => new LevelHelpRequestProgressDisplayController(widget, teamUserAccount, widgetProvider);
}

/// <summary>One indicator per allowed attempt, in the order the attempts were made.</summary>
public sealed class LevelHelpRequestProgressDisplayController(
    LevelHelpRequestProgressDisplayWidget widget,
    ITeamUserAccount teamUserAccount,
    WidgetProvider widgetProvider
) : ILevelHelpRequestProgressDisplayController
{
    /// <summary>
    /// Kept between refreshes, so that existing indicators are reused and only the difference is
    /// made or destroyed.
    /// </summary>
    private readonly List<LevelHelpAttemptIndicatorWidget> indicators = [];

    public void Setup(ILevelHelpRequestChatMessage request)
    {
        widget.SetAttemptCount(request.AmountRequested);
        Refresh(request);
    }

    public void Refresh(ILevelHelpRequestChatMessage request)
    {
        var count = request.AmountRequested;
        widget.SetAttemptCount(count);
        // Going from 3 allowed attempts to 5 makes two indicators; going from 5 to 3 destroys the
        // last two.
        while (indicators.Count < count)
            indicators.Add(widgetProvider.InstantiateLevelHelpAttemptIndicatorWidget(widget.AttemptIndicatorsParent));
        while (indicators.Count > count)
        {
            // Destroyed before it leaves the list, which holds the reference to it. Taking from
            // the end leaves the other indexes unchanged.
            indicators[^1].Destroy();
            indicators.RemoveAt(indicators.Count - 1);
        }
        // Has to follow the loops, as new indicators all start at the parent's origin.
        widget.Layout();
        var mine = teamUserAccount.Sent(request);
        for (var i = 0; i < count; i++)
        {
            var indicator = indicators[i];
            if (mine)
                indicator.UseMyRequestGraphics();
            else
                indicator.UseOtherRequestGraphics();
            // The range check comes first because Attempts may be shorter than the allowed count.
            // With 3 allowed and two made, one failed and one won, index 0 shows a cross, index 1
            // a tick and index 2 stays open.
            if (i >= request.Attempts.Count)
                indicator.SetUndecided();
            else if (request.Attempts[i].Succeeded)
                indicator.SetCompleted();
            else
                indicator.SetFailed();
        }
    }
}
