/*
 * Turns the type names in a survey into widgets copied from the database's templates.
 * FindUnknownTypes lets SurveyPlacementRunnable check a whole survey beforehand, since the two
 * create methods throw on a type they cannot find.
 */
using System.Globalization;
using CorvaneModules.Surveys;

namespace Kelvarn.Surveys;

/// <inheritdoc cref="ISurveyWidgetFactory"/>
public sealed class SurveyWidgetFactory(ISurveyWidgetDatabase database) : ISurveyWidgetFactory
{
    /// <summary>
    /// Types match by exact case, and the first of several entries with the same type wins. An
    /// entry without a widget fails with the same message as a missing type.
    /// </summary>
    public ISurveyQuestionWidget CreateQuestion(string type) =>
        Create<ISurveyQuestionWidget>(
            database.Questions.FirstOrDefault(info => string.Equals(info.Type, type, StringComparison.Ordinal))?.Widget,
            string.Format(CultureInfo.InvariantCulture, "No question widget type {0} found", type)
        );

    public ISurveyAnswerWidget CreateAnswer(string type) =>
        Create<ISurveyAnswerWidget>(
            database.Answers.FirstOrDefault(info => string.Equals(info.Type, type, StringComparison.Ordinal))?.Widget,
            string.Format(CultureInfo.InvariantCulture, "No answer widget type {0} found", type)
        );

    /// <summary>
    /// Compares type names only and copies no template. Missing lists of pages, questions or
    /// answers count as empty.
    /// </summary>
    public IReadOnlyList<string> FindUnknownTypes(Survey survey)
    {
        HashSet<string> questionTypes = [.. database.Questions.Select(info => info.Type)];
        HashSet<string> answerTypes = [.. database.Answers.Select(info => info.Type)];
        List<string> unknown = [];
        foreach (var question in (survey.Pages ?? []).SelectMany(page => page.Questions ?? []))
        {
            if (!questionTypes.Contains(question.Type ?? ""))
                unknown.Add($"question type '{question.Type}'");
            foreach (var answer in question.Answers ?? [])
                if (!answerTypes.Contains(answer.Type ?? ""))
                    unknown.Add($"answer type '{answer.Type}'");
        }
        // A type used by five questions is listed once; a question type and an answer type of the
        // same name stay apart through their prefixes.
        return [.. unknown.Distinct(StringComparer.Ordinal)];
    }

    /// <summary>
    /// Separates two failures: no template to copy, and a copied template that lacks the expected
    /// component.
    /// </summary>
    private static T Create<T>(SceneObject? widget, string missing)
        where T : class =>
        widget == null
            ? throw new InvalidOperationException(missing)
            : Template.Copy(widget).Get<T>()
                ?? throw new InvalidDataException($"The widget {widget.Name} carries no {typeof(T).Name}.");
}
