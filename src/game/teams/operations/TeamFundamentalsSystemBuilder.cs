using Corvane;
using CorvaneModules.BriskUi.SharedViewControllers;
using CorvaneModules.CorvaneCloud;
using CorvaneModules.Foundation;

namespace CorvaneModules.TeamFundamentals;

/// <summary>Builds the team events, the team clock set by the service's replies, the dialogs and the error handlers.</summary>
public sealed class TeamFundamentalsSystemBuilder(
    ICloudResponseEvents responses,
    IApplicationLifeCycleEvents lifeCycle,
    IBasicDialogViewController dialogs,
    ISpinnerViewController spinners
) : SystemBuilder<TeamFundamentalsSystem>
{
    public override TeamFundamentalsSystem Build()
    {
        var events = new TeamEvents();
        var device = new CorvaneDateTime();
        var time = new Time(device);
        _ = new ServerTimeSync(responses, lifeCycle, device, time);
        var displayer = new DialogDisplayer(dialogs, spinners);
        return new(events, time, displayer, new CloudErrorHandlerFactory(displayer, events));
    }
}
