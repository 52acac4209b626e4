namespace CorvaneModules.Surveys;

/// <summary>
/// One question's view: its text, a widget an answer in the order shown, and the free-text answer of a page of
/// text. A tap toggles its answer within the question's limit, then every answer and the page's next button refresh.
/// </summary>
public sealed class SurveyQuestionViewController(
    ILocalizedStringInfoGetter textGetter,
    ISurveyWidgetFactory widgetFactory,
    ISurveyQuestionViewFactory questionViewFactory,
    SurveyQuestionResult questionResult
) : ISurveyQuestionViewController
{
    private ISurveyQuestionView? questionView;

    public event Action SelectedAnswersChanged = delegate { };

    public void CreateQuestion(ISurveyPageView pageView)
    {
        var view = questionView = questionViewFactory.CreateQuestionView(questionResult);
        if (view is ISurveyQuestionWithTextView withText)
            AddTextAnswer(withText.GetTextAnswerWidget());
        pageView.Add(view.GetTransform());
        view.SetLayout(questionResult.PageLayout);
        var question = widgetFactory.CreateQuestion(questionResult.Source.Type);
        view.AddQuestion(question);
        question.SetQuestion(textGetter.GetLocalizedString(questionResult.Source.Question));
        foreach (var answer in questionResult.ShuffledAnswers)
        {
            var widget = widgetFactory.CreateAnswer(answer.Type);
            view.AddAnswer(widget);
            widget.SetAnswer(textGetter.GetLocalizedString(answer.Answer));
            Follow(widget, answer);
        }
    }

    public void DoLayout() => questionView?.DoLayout();

    /// <summary>
    /// A revisit of the page takes up the free-text answer of the earlier visit, with what was typed, rather than a
    /// new empty one beside an old one that still counts.
    /// </summary>
    private void AddTextAnswer(ISurveyAnswerWithTextWidget widget)
    {
        widget.Init();
        var answer = questionResult.TextAnswer ??= new SurveyAnswer
        {
            Type = SurveyAnswer.InputFieldType,
            PlayerAnswer = "",
        };
        if (widget is AnswerTickBoxWithText box)
            box.ShowPlayerText(answer.PlayerAnswer);
        widget.TextChanged += text => answer.PlayerAnswer = text;
        Follow(widget, answer);
    }

    private void Follow(ISurveyAnswerWidget widget, SurveyAnswer answer)
    {
        SelectedAnswersChanged += () => widget.Refresh(questionResult.IsAnswerSelected(answer));
        widget.Refresh(questionResult.IsAnswerSelected(answer));
        widget.Clicked += () =>
        {
            if (questionResult.IsAnswerSelected(answer))
                questionResult.RemoveAnswer(answer);
            else
                questionResult.AddAnswer(answer);
            SelectedAnswersChanged();
        };
    }
}
