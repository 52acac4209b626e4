using CorvaneModules.Teams;

namespace CorvaneModules.TeamFundamentals;

/// <summary>
/// A team action that is its one cloud call and nothing more: the wait message, the call with its error handler, and
/// whether it went through. Such an action differs from the next only in its call and its kind of error handler, so
/// it names the one and hands the other over.
/// </summary>
public abstract class TeamCallOperation<TReply>(
    IDialogDisplayer dialogDisplayer,
    Func<ICloudErrorHandler> newErrorHandler
) : TeamCloudOperation<TReply>(dialogDisplayer)
    where TReply : ICloudRequestResult
{
    protected sealed override ICloudErrorHandler NewErrorHandler() => newErrorHandler();
}
