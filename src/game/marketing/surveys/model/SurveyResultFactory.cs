/*
 * Turns a scheduled survey into an empty result for one run, working from answers up to pages so
 * that each shuffle moves finished entries. Null lists and texts in the schedule are taken as
 * empty.
 */
using CorvaneModules.Random;

namespace CorvaneModules.Surveys;

/// <summary>
/// Pages, questions and answers keep the schedule's order unless their shuffle is set; a shuffle is drawn anew on
/// every run.
/// </summary>
public sealed class SurveyResultFactory(IRandom? random = null) : ISurveyResultFactory
{
    public SurveyResult Create(Survey survey)
    {
        var result = new SurveyResult { Name = survey.Name?.Original ?? "" };
        foreach (var page in survey.Pages ?? [])
        {
            var pageResult = new SurveyPageResult { Source = page, Layout = page.Layout ?? "" };
            foreach (var question in page.Questions ?? [])
            {
                // The answers go into a new list, so a shuffle leaves the schedule's order alone;
                // the answer objects are shared, and selection compares them by reference.
                var questionResult = new SurveyQuestionResult
                {
                    Source = question,
                    ShuffledAnswers = [.. question.Answers ?? []],
                    PageLayout = pageResult.Layout,
                };
                if (question.ShuffleAnswers)
                    questionResult.ShuffledAnswers.Shuffle(random);
                pageResult.AnsweredQuestions.Add(questionResult);
            }
            if (page.ShuffleQuestions)
                pageResult.AnsweredQuestions.Shuffle(random);
            result.Pages.Add(pageResult);
        }
        // Moves whole page results, so each page keeps its own questions.
        if (survey.ShufflePages)
            result.Pages.Shuffle(random);
        return result;
    }
}
