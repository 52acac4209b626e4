/*
 * Makes the review's views, shows them through a placement's mediator, and runs the steps after a
 * rating below five stars: the question whether to give feedback, then the keyboard for writing
 * it. The asset model copies a template, the view provider hands the new view to the mediator, and
 * each controller's coroutine waits for its view to close before it acts on the answer. Both
 * controllers write the same stored ask-again flag, so their order matters: the question sets it
 * first, and the keyboard step may turn it back on.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.Placements;
using CorvaneModules.UserSupport;
using CorvaneModules.UserSupport.Cloud.Requests;
using CorvaneModules.UserSupport.Model;

namespace CorvaneModules.AskForReview;

/// <summary>Makes the review's views from their templates.</summary>
public interface IAssetModel
{
    ReviewView CreateReviewView();

    IFeedbackKeyboardView CreateFeedbackKeyboardView();

    AskForFeedbackView CreateAskForFeedbackView();

    IReviewRewardView CreateReviewRewardView();

    ReviewThankYouView CreateReviewThankYouView();
}

/// <inheritdoc cref="IAssetModel"/>
public sealed class AssetModel : IAssetModel
{
    public ReviewView CreateReviewView() => Create<ReviewView>("ReviewView");

    public IFeedbackKeyboardView CreateFeedbackKeyboardView() => Create<IFeedbackKeyboardView>("FeedbackKeyboardView");

    public AskForFeedbackView CreateAskForFeedbackView() => Create<AskForFeedbackView>("AskForFeedbackView");

    public IReviewRewardView CreateReviewRewardView() => Create<IReviewRewardView>("ReviewRewardView");

    public ReviewThankYouView CreateReviewThankYouView() => Create<ReviewThankYouView>("ReviewThankYouView");

    /// <summary>
    /// Loads "Review/" plus the name, so "ReviewView" comes from "Review/ReviewView", and copies
    /// it, giving each call a view of its own. T may be an interface, found on whichever component
    /// of the copy implements it; a template without one throws here rather than handing null to
    /// the mediator.
    /// </summary>
    private static T Create<T>(string name)
        where T : class =>
        Template.Copy(Resources.Require<SceneObject>("Review/" + name)).Get<T>()
        ?? throw new InvalidDataException($"The review's template {name} carries no {typeof(T).Name}.");
}

/// <summary>Shows the review's views through the placement, so that they count against its limit.</summary>
public interface IViewProvider
{
    IUIView ShowReviewView(IPlacementViewMediator mediator);

    IUIView ShowAskForFeedbackView(IPlacementViewMediator mediator);

    IFeedbackKeyboardView ShowFeedbackKeyboardView(IPlacementViewMediator mediator);

    IUIView ShowThankYouView(IPlacementViewMediator mediator);

    IReviewRewardView ShowRewardView(IPlacementViewMediator mediator);
}

/// <inheritdoc cref="IViewProvider"/>
public sealed class ViewProvider(IAssetModel assetModel) : IViewProvider
{
    public IUIView ShowReviewView(IPlacementViewMediator mediator) => Show(mediator, assetModel.CreateReviewView());

    public IUIView ShowAskForFeedbackView(IPlacementViewMediator mediator) =>
        Show(mediator, assetModel.CreateAskForFeedbackView());

    public IFeedbackKeyboardView ShowFeedbackKeyboardView(IPlacementViewMediator mediator) =>
        Show(mediator, assetModel.CreateFeedbackKeyboardView());

    public IUIView ShowThankYouView(IPlacementViewMediator mediator) =>
        Show(mediator, assetModel.CreateReviewThankYouView());

    public IReviewRewardView ShowRewardView(IPlacementViewMediator mediator) =>
        Show(mediator, assetModel.CreateReviewRewardView());

    /// <summary>
    /// Generic so that the caller gets back the type it passed in; the keyboard controller needs
    /// that to call SetResult on the shown view.
    /// </summary>
    private static T Show<T>(IPlacementViewMediator mediator, T view)
        where T : IUIView
    {
        mediator.ShowViewInstance(view);
        return view;
    }
}

/// <summary>Asks a player who gave fewer than five stars whether they will say what could be better.</summary>
public interface IAskForFeedbackViewController
{
    IEnumerator Run(IPlacementViewMediator placementViewMediator, bool dontAskAgain);
}

/// <inheritdoc cref="IAskForFeedbackViewController"/>
public sealed class AskForFeedbackViewController(
    IViewProvider viewProvider,
    IPersistentDataHandler persistentDataHandler,
    IFeedbackKeyboardViewController feedbackKeyboardViewController
) : IAskForFeedbackViewController
{
    /// <summary>
    /// The review runner has already stored the opposite of dontAskAgain before it starts this, so
    /// a branch that writes nothing leaves that value standing.
    /// </summary>
    public IEnumerator Run(IPlacementViewMediator placementViewMediator, bool dontAskAgain)
    {
        var closed = new EnumeratorResult<object?>();
        yield return WaitForClosingResult(viewProvider.ShowAskForFeedbackView(placementViewMediator), closed);
        // The cast gives null for any other closing value, or for none, and null falls to the
        // default case.
        switch ((closed.value as AskForFeedbackResult)?.Result)
        {
            case AskForFeedbackResult.WhenToLeaveFeedback.NOW:
                // Turned off before the keyboard opens, so a game ended while the player types
                // does not ask again. The keyboard step turns it back on only if nothing was sent
                // and dontAskAgain is false.
                persistentDataHandler.SetShouldAskAgain(false);
                // The holder needs a feedback object from the start, because the keyboard
                // controller reads its members without a null check.
                var holder = new EnumeratorResult<FeedbackResult> { value = new() };
                yield return feedbackKeyboardViewController.Run(placementViewMediator, holder, dontAskAgain);
                break;
            case AskForFeedbackResult.WhenToLeaveFeedback.NOT_NOW:
                persistentDataHandler.SetShouldAskAgain(!dontAskAgain);
                break;
            case AskForFeedbackResult.WhenToLeaveFeedback.NEVER:
                persistentDataHandler.SetShouldAskAgain(false);
                break;
            default:
                break;
        }
    }

    /// <summary>Waits for the view to go, with what it closed with; a view gone some other way gives nothing.</summary>
    public static IEnumerator WaitForClosingResult(IUIView view, EnumeratorResult<object?> result)
    {
        // An iterator cannot return a value to the one waiting for it, so the closing result goes
        // into the caller's holder, which is filled only after the view has closed.
        var showing = new UIViewManager.UIViewStateGeneric<IUIView>(UIViewManager.Instance, view);
        yield return showing.WaitForClose();
        result.value = showing.ClosingResult;
    }
}

/// <summary>Takes the player's written feedback and sends a non-empty one to support.</summary>
public interface IFeedbackKeyboardViewController
{
    IEnumerator Run(
        IPlacementViewMediator placementViewMediator,
        EnumeratorResult<FeedbackResult> enumeratorResult,
        bool dontAskAgain
    );
}

/// <summary>
/// A message with text goes to support with the context "review" and is thanked for; the sending is not waited for.
/// An empty message or a cancel sends nothing, and without don't-ask-again the player is asked again later.
/// </summary>
public sealed class FeedbackKeyboardViewController(
    IUser user,
    ICloudRequestFactory requestFactory,
    IViewProvider viewProvider,
    IPersistentDataHandler persistentDataHandler,
    IFeedbackResultWidgetController feedbackResultWidgetController
) : IFeedbackKeyboardViewController
{
    public const string Context = "review";

    public IEnumerator Run(
        IPlacementViewMediator placementViewMediator,
        EnumeratorResult<FeedbackResult> enumeratorResult,
        bool dontAskAgain
    )
    {
        var feedback = enumeratorResult.value;
        // Must come before the view is made: widgets are handed the feedback as they are created,
        // and would otherwise get none, or the one from an earlier run.
        feedbackResultWidgetController.SetResult(feedback);
        var view = viewProvider.ShowFeedbackKeyboardView(placementViewMediator);
        view.SetResult(feedback);
        yield return AskForFeedbackViewController.WaitForClosingResult(view, new EnumeratorResult<object?>());
        // The widgets filled this same object while the view was open. Both conditions count: a
        // message of spaces is treated as empty, and a cancel leaves IsComplete false. If
        // dontAskAgain is true, an unsent message leaves the flag off.
        if (!string.IsNullOrWhiteSpace(feedback.Message) && feedback.IsComplete)
        {
            Submit(feedback.Message);
            // Not waited for, so this coroutine ends while the thanks may still be on screen.
            viewProvider.ShowThankYouView(placementViewMediator);
        }
        else if (!dontAskAgain)
            persistentDataHandler.SetShouldAskAgain(true);
    }

    private void Submit(string message)
    {
        var request = requestFactory.Create<SubmitCloudRequestWithContext>();
        request.MessageData = new SubmitMessageData
        {
            Message = message,
            Name = user.Name,
            Context = Context,
        };
        Log.Info("AskForReview", () => "Sending the review's feedback to support");
        // Started on the shared pool instead of being yielded, so the thanks appear whatever
        // becomes of the request.
        FiberCtrl.Pool.Run(request.Execute());
    }
}
