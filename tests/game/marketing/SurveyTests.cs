/*
 * Checks surveys from the choice of answers through text lookup to the reported event, and then
 * the run that shows them. Gardeners builds a small schedule, SurveyResultFactory turns it into a
 * result whose pages and questions point back at their sources, and SurveyResultEventFactory
 * flattens that into an event with its answers as JSON, which Entries renders as readable lines.
 * The run tests step SurveyPlacementRunnable by hand: Activation records the calls it receives and
 * the other fakes throw or fail when reached, so how far a run got shows in what was recorded or
 * thrown.
 */
using System.Text.Json.Nodes;
using CorvaneModules.BriskUi;
using CorvaneModules.FeatureManager.DataClasses;
using CorvaneModules.Placements;
using CorvaneModules.Surveys;
using Kelvarn.Surveys;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Marketing;

/// <summary>
/// A survey's answers, its texts and its result event, and that a survey naming a widget type the game lacks is ended
/// unseen rather than failing on the page that names it.
/// </summary>
public sealed class SurveyTests : FreshStaticState
{
    /// <summary>
    /// A limit below one acts as a limit of one: with 0 or -3, the last tap alone survives.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 0, 1, 2 }, new[] { 2 })]
    [InlineData(-3, new[] { 0, 1 }, new[] { 1 })]
    [InlineData(2, new[] { 0, 1, 2 }, new[] { 1, 2 })]
    [InlineData(3, new[] { 0, 1, 2, 3 }, new[] { 1, 2, 3 })]
    // Let go and chosen again, an answer becomes the newest choice: the next one over the limit drops the other.
    [InlineData(2, new[] { 0, 1, 0, 0, 2 }, new[] { 0, 2 })]
    public void ChoicesBeyondTheLimitDropTheOldestAndASecondTapLetsGo(int limit, int[] taps, int[] chosen)
    {
        var question = new SurveyQuestion
        {
            MaxSimultaneousAnswers = limit,
            Answers = [.. Enumerable.Range(0, 4).Select(i => new SurveyAnswer { Answer = Text($"answer {i}") })],
        };
        var result = new SurveyQuestionResult { Source = question, ShuffledAnswers = [.. question.Answers] };
        foreach (var tap in taps)
        {
            var answer = question.Answers[tap];
            // A tap toggles. In the last row the choices go [0], [0, 1], [1], [1, 0], and adding 2
            // then drops 1, the oldest, leaving [0, 2].
            if (result.IsAnswerSelected(answer))
                result.RemoveAnswer(answer);
            else
                result.AddAnswer(answer);
        }
        // The comparison is ordered, oldest choice first, so the right answers in the wrong order
        // fail too.
        Assert.Equal(chosen.Select(i => question.Answers[i]), result.Answers);
    }

    [Theory]
    [InlineData("DE", "Hallo")]
    [InlineData("FR", "")]
    [InlineData("EN_GB", "Hello")]
    public void ATextIsTheExactLanguageSEvenEmptyElseTheSource(string language, string shown)
    {
        // EN carries a text unlike the original, so EN_GB yielding Hello rather than Hi shows that
        // a regional code does not fall back to the shorter one.
        var text = new LocalizedString
        {
            Original = "Hello",
            LocalizedValues =
            [
                new() { Language = "EN", Text = "Hi" },
                new() { Language = "DE", Text = "Hallo" },
                new() { Language = "FR", Text = "" },
            ],
        };
        var getter = new LocalizedStringGetter(new Language(language));
        Assert.Equal(shown, getter.GetLocalizedString(text));
        // A missing text gives an empty string, not null and not an exception.
        Assert.Equal("", getter.GetLocalizedString(null));
    }

    [Fact]
    public void TheResultListsEveryQuestionInSourceTextsWithChoicesInTheOrderTicked()
    {
        var survey = Gardeners();
        var result = new SurveyResultFactory().Create(survey);
        result.Introduction = new() { Introduction = survey.Introduction.Original, YesClicked = true };
        // Gardeners asks for no shuffling, so the indexes below follow the schedule: answer 2 is
        // "Now and then", and page 2 holds "What next?".
        var often = result.Pages[0].AnsweredQuestions[0];
        often.AddAnswer(often.ShuffledAnswers[2]);
        var wishes = result.Pages[2].AnsweredQuestions[0];
        // This answer is not among the question's own. Its type makes the event carry
        // PlayerAnswer, where a tick box carries its text, and the question's limit of two lets it
        // stand beside "More pets".
        var ownWords = new SurveyAnswer { Type = SurveyAnswer.InputFieldType, PlayerAnswer = "Ponds" };
        wishes.AddAnswer(wishes.ShuffledAnswers[0]);
        wishes.AddAnswer(ownWords);
        result.IsComplete = true;

        var sent = new SurveyResultEventFactory().Create("gardeners-survey-3", result);

        Assert.Equal(
            ("gardeners-survey-3", "The gardeners' survey", true),
            (sent.SurveyId.GetValue(), sent.SurveyName.GetValue(), sent.IsComplete.GetValue())
        );
        // The introduction comes first, as a yes or no entry. The question left alone keeps its
        // entry with no answers, so a reader of the event can tell that it was asked.
        Assert.Equal(
            [
                "Tell us how you play: Yes",
                "How often?: Now and then",
                "Is the story good?: ",
                "What next?: More pets, Ponds",
            ],
            Entries((string)sent.SurveyAnswers.GetValue()!)
        );
    }

    [Fact]
    public void ADeclinedSurveyReportsNoAndEveryQuestionUnanswered()
    {
        var survey = Gardeners();
        var result = new SurveyResultFactory().Create(survey);
        // IsComplete is not set here, so the false expected below is the value a new result starts
        // with.
        result.Introduction = new() { Introduction = survey.Introduction.Original, YesClicked = false };

        var sent = new SurveyResultEventFactory().Create("gardeners-survey-3", result);

        Assert.Equal(false, sent.IsComplete.GetValue());
        Assert.Equal(
            ["Tell us how you play: No", "How often?: ", "Is the story good?: ", "What next?: "],
            Entries((string)sent.SurveyAnswers.GetValue()!)
        );
    }

    [Fact]
    public void WithoutShufflesPagesQuestionsAndAnswersKeepTheScheduleSOrder()
    {
        var survey = Gardeners();
        var result = new SurveyResultFactory().Create(survey);
        Assert.Equal(survey.Pages, result.Pages.Select(page => page.Source));
        Assert.Equal(
            survey.Pages.SelectMany(page => page.Questions),
            result.Pages.SelectMany(page => page.AnsweredQuestions.Select(question => question.Source))
        );
        Assert.All(
            result.Pages.SelectMany(page => page.AnsweredQuestions),
            question => Assert.Equal(question.Source.Answers, question.ShuffledAnswers)
        );
        // Each page result takes its layout from its source page, so the names also confirm the
        // page order.
        Assert.Equal(["Horizontal", "Vertical", "Grid With Text"], result.Pages.Select(page => page.Layout));
    }

    [Theory]
    [InlineData("Slider", "TickBox", "question type 'Slider'")]
    [InlineData("Label", "Stars", "answer type 'Stars'")]
    public void ASurveyNamingATypeWithoutAWidgetIsEndedUnseen(string questionType, string answerType, string named)
    {
        // Both types are overwritten in each row, but one of them is still registered in Widgets,
        // so a single name is expected. The change is made on the second page, which means the
        // check has to look past the first page before anything is shown.
        var survey = Gardeners();
        survey.Pages[1].Questions[0].Type = questionType;
        survey.Pages[1].Questions[0].Answers[1].Type = answerType;
        var factory = new SurveyWidgetFactory(Widgets());
        Assert.Equal([named], factory.FindUnknownTypes(survey));

        var activation = new Activation(new SurveyMetaData { SurveyData = survey });
        var run = new SurveyPlacementRunnable(
            activation,
            new NoControllers(),
            new NoReports(),
            new SurveyResultFactory(),
            factory
        ).Run(null!);
        // A false from the first MoveNext means the run finished without yielding. Had it asked
        // for a controller or sent a report, NoControllers or NoReports would have raised instead.
        Assert.False(run.MoveNext(), "An unshowable survey waited for something.");

        // Started, so that it can be ended, and ended at once: the next rest does not offer it again.
        Assert.Equal(["activate", "deactivate"], activation.Calls);
    }

    [Fact]
    public void ASurveyWhoseTypesAllHaveWidgetsIsRun()
    {
        var activation = new Activation(new SurveyMetaData { SurveyData = Gardeners() });
        var run = new SurveyPlacementRunnable(
            activation,
            new NoControllers(),
            new NoReports(),
            new SurveyResultFactory(),
            new SurveyWidgetFactory(Widgets())
        ).Run(null!);
        // The run asks for its introduction's controller, which these fakes refuse.
        Assert.True(run.MoveNext());
        // The first step yields a nested enumerator, and the controller is asked for when that one
        // is stepped, so the refusal surfaces here and not at the MoveNext above.
        Assert.Throws<NotSupportedException>(() => ((IEnumerator)run.Current).MoveNext());
        // No "deactivate" follows, because the run stopped at the introduction, after activation;
        // this is what sets it apart from the unshowable survey.
        Assert.Equal(["activate"], activation.Calls);
    }

    /// <summary>
    /// Each entry becomes "question: a, b". An empty list of answers leaves the colon and its
    /// space, which is why the expected lines for unanswered questions end in a space.
    /// </summary>
    private static List<string> Entries(string json) =>
        [
            .. JsonNode
                .Parse(json)!
                .AsArray()
                .Select(entry =>
                    $"{(string)entry!["question"]!}: {string.Join(", ", entry["answers"]!.AsArray().Select(answer => (string)answer!))}"
                ),
        ];

    private static LocalizedString Text(string text) => new() { Original = text };

    /// <summary>
    /// Each call builds a new survey, so a test may change the types in its own copy. As built, its
    /// types match those that Widgets registers, which makes it showable.
    /// </summary>
    private static Survey Gardeners() =>
        new()
        {
            Name = Text("The gardeners' survey"),
            Introduction = Text("Tell us how you play"),
            Pages =
            [
                Page("Horizontal", Question("How often?", 1, "Every day", "A few days a week", "Now and then")),
                Page("Vertical", Question("Is the story good?", 1, "Yes", "No")),
                Page("Grid With Text", Question("What next?", 2, "More pets", "More levels")),
            ],
        };

    private static SurveyPage Page(string layout, params SurveyQuestion[] questions) =>
        new()
        {
            PageTitle = Text(layout),
            Layout = layout,
            Questions = [.. questions],
        };

    /// <summary>
    /// Question and answer types are fixed to the pair that Widgets knows; a test that needs an
    /// unknown type overwrites them afterwards.
    /// </summary>
    private static SurveyQuestion Question(string text, int limit, params string[] answers) =>
        new()
        {
            Question = Text(text),
            Type = "Label",
            MaxSimultaneousAnswers = limit,
            Answers = [.. answers.Select(answer => new SurveyAnswer { Answer = Text(answer), Type = "TickBox" })],
        };

    /// <summary>
    /// Holds one question type and one answer type, so a survey that names another has no widget
    /// for it.
    /// </summary>
    private static SurveyWidgetDatabase Widgets()
    {
        var database = new SurveyWidgetDatabase();
        database.questions.Add(new() { Type = "Label", Widget = new SceneObject("Label") });
        database.answers.Add(new() { Type = "TickBox", Widget = new SceneObject("TickBox") });
        return database;
    }

    private sealed class Language(string name) : ISurveyLocalizationProvider
    {
        public string GetCurrentLanguage() => name;
    }

    /// <summary>A survey instance on offer, which records what the run does with it.</summary>
    private sealed class Activation(SurveyMetaData metaData) : ISurveyActivation
    {
        /// <summary>
        /// Calls in the order they came. The fake's state is derived from this list: the feature is
        /// active once "activate" is in it and until "deactivate" is.
        /// </summary>
        public List<string> Calls { get; } = [];

        public string FeatureID => "gardeners-survey-3";

        /// <summary>
        /// The empty accessors accept subscribers and drop them, as this fake raises neither event.
        /// </summary>
        public event Action<ActivatedFeatureInstanceData> FeatureActivated
        {
            add { }
            remove { }
        }

        public event Action<ActivatedFeatureInstanceData> FeatureDeactivated
        {
            add { }
            remove { }
        }

        public SurveyMetaData GetMetaData() => metaData;

        public string GetFeatureId() => FeatureID;

        public void ActivateFeature() => Calls.Add("activate");

        /// <summary>
        /// The run is expected to start the survey through ActivateFeature; taking the local route
        /// fails the test.
        /// </summary>
        public void ActivateLocalFeature() => throw new NotSupportedException();

        public void DeactivateFeature() => Calls.Add("deactivate");

        public bool ShouldActivateFeature() => !Calls.Contains("activate");

        public bool ShouldActivateLocalFeature(int unlockedLevelIndex) => false;

        public bool ShouldDeactivateFeature() => false;

        public bool HasActiveFeature() => Calls.Contains("activate") && !Calls.Contains("deactivate");

        public int GetSecondsLeft() => 0;

        public bool FeatureEnabled() => true;
    }

    /// <summary>
    /// Throwing marks the point where a run first needs a controller: the unshowable survey must
    /// not get that far, and the showable one must.
    /// </summary>
    private sealed class NoControllers : IControllersFactory
    {
        public ISurveyPageViewController CreatePageViewController(
            SurveyPageResult pageResult,
            ISurveyPageView pageView,
            ISurveyProgression progression,
            IPlacementViewMediator placementViewMediator
        ) => throw new NotSupportedException();

        public ISurveyQuestionViewController CreateQuestionViewController(SurveyQuestionResult questionResult) =>
            throw new NotSupportedException();

        public ISurveyController CreateSurveyController(IViewPresenter viewPresenter) =>
            throw new NotSupportedException();

        public ISurveyRewardViewController CreateSurveyRewardViewController(IViewPresenter viewPresenter) =>
            throw new NotSupportedException();

        public ISurveyIntroductionViewController CreateIntroductionViewController(IViewPresenter viewPresenter) =>
            throw new NotSupportedException();

        public ISurveyInfoViewController CreateInfoViewController(IViewPresenter viewPresenter) =>
            throw new NotSupportedException();
    }

    private sealed class NoReports : ISurveyResultAnalyticsReporter
    {
        /// <summary>
        /// Neither run test gets as far as an answered survey, so a report from either is a
        /// failure.
        /// </summary>
        public void ReportResult(string id, SurveyResult result) => Assert.Fail("An unshown survey was reported.");
    }
}
