using CorvaneModules.Localization;

namespace CorvaneModules.RurezeStory.Localization;

/// <summary>The translation context of an action's texts: its chapter and the name of its task's template.</summary>
public static class ActionLocalizationContext
{
    private const string CloneSuffix = "(Clone)";

    /// <summary>Empty for actions that are not <see cref="IMapActionLocalizable"/>.</summary>
    public static string Of(IMapAction action, MapTask? task)
    {
        if (action is not IMapActionLocalizable || task == null)
            return "";
        var chapter = new StorylineChapter(task.StorylineId, task.Chapter);
        return $"{chapter.Key}/{TemplateName(task.SceneObject.Name)}";
    }

    /// <summary>Translates an action's text in its context.</summary>
    public static string Localize(string text, IMapAction action, MapTask? task) =>
        string.IsNullOrEmpty(text) ? "" : L.Get(text, Of(action, task));

    // A loaded task is a copy, whose name the engine has marked; the texts were collected under the template's.
    private static string TemplateName(string name)
    {
        while (name.EndsWith(CloneSuffix, StringComparison.Ordinal))
            name = name[..^CloneSuffix.Length].TrimEnd();
        return name;
    }
}
