/*
 * Takes an offered survey through its whole life in one placement run. Run decides whether to end,
 * skip or start an instance; the private RunSurvey then plays introduction, pages and reward in
 * turn, all writing to or reading from one SurveyResult. The instance stays activated until that
 * is over, because its id and metadata are read from it.
 */
using CorvaneModules.Placements;

namespace CorvaneModules.Surveys;

/// <summary>
/// At the map's rest: starts the offered survey and runs it once, whatever the player answers, then ends the instance.
/// A survey naming a question or answer type the game has no widget for is never shown: it is ended unseen, with a
/// warning, rather than failing on the page that names it.
/// </summary>
public sealed class SurveyPlacementRunnable(
    ISurveyActivation activation,
    IControllersFactory controllersFactory,
    ISurveyResultAnalyticsReporter analyticsReporter,
    ISurveyResultFactory resultFactory,
    ISurveyWidgetFactory widgetFactory
) : IPlacementRunnableNoBreak
{
    public const string PlacementId = "SurveyPlacement";

    public string ID => PlacementId;

    public IEnumerator Run(IPlacementViewMediator placementViewMediator)
    {
        // Checked first, and the run stops after it: an instance that is due to end is not
        // followed by a new survey in the same run.
        if (activation.ShouldDeactivateFeature())
        {
            activation.DeactivateFeature();
            yield break;
        }
        if (!activation.ShouldActivateFeature())
            yield break;
        // Looks at the metadata before activation, which works because GetMetaData falls back to
        // the offered instance. The list pattern matches only when at least one type is unknown.
        if (
            activation.GetMetaData() is { } offered
            && widgetFactory.FindUnknownTypes(offered.SurveyData) is [_, ..] unknown
        )
        {
            // Activated only to be ended. The warning stands between the two calls because
            // GetFeatureId gives the id of an activated instance only.
            activation.ActivateFeature();
            Log.Warning(
                "Survey",
                () => $"The survey {activation.GetFeatureId()} is skipped: no widget for {string.Join(", ", unknown)}"
            );
            activation.DeactivateFeature();
            yield break;
        }
        activation.ActivateFeature();
        if (activation.GetMetaData() is not { } metaData)
            yield break;
        // Returns after a refusal or an early close too, so the deactivation below follows each of
        // these outcomes.
        yield return RunSurvey(metaData.SurveyData, placementViewMediator, activation.GetFeatureId());
        activation.DeactivateFeature();
    }

    private IEnumerator RunSurvey(Survey survey, IPlacementViewMediator placementViewMediator, string instanceId)
    {
        var introduction = controllersFactory.CreateIntroductionViewController(placementViewMediator);
        var result = resultFactory.Create(survey);
        var agreed = new EnumeratorResult<bool>();
        Log.Info("Survey", () => $"Offering the survey {instanceId}");
        yield return introduction.ShowIntroduction(survey.Name, survey.Introduction, agreed);
        result.Introduction = new SurveyIntroductionResult
        {
            YesClicked = agreed.value,
            Introduction = survey.Introduction?.Original ?? "",
        };
        // A refusal skips pages and reward but still reaches the report below, with YesClicked
        // false.
        if (agreed.value)
        {
            yield return controllersFactory
                .CreateSurveyController(placementViewMediator)
                .RunSurvey(placementViewMediator, result);
            // The reward needs all pages finished: closing a page leaves IsComplete false. A null
            // or empty reward shows no reward flow.
            if (result.IsComplete && survey.Reward is { IsEmpty: false } reward)
                yield return controllersFactory
                    .CreateSurveyRewardViewController(placementViewMediator)
                    .GiveReward(reward, survey.RewardText);
        }
        Log.Info("Survey", () => $"The survey {instanceId} ended, complete: {result.IsComplete}");
        analyticsReporter.ReportResult(instanceId, result);
    }
}
