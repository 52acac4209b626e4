/*
 * Fills a list entry from a task and passes taps and movement on to others. Initialize sets the
 * labels, the icon and the choice of button in one go, so an entry needs it before it is shown.
 * Movement is left to the extension.
 */
using System.Globalization;
using CorvaneModules.BriskUi;

namespace CorvaneModules.RurezeStory;

/// <summary>How a list entry moves when the list settles.</summary>
public interface ITaskCompletableButtonExtension
{
    IEnumerator Animate(Vector3 endPosition, float delay);
}

/// <summary>One entry of a hub's list: a task's title, icon and price, or a free face.</summary>
[Authored]
public sealed class TaskCompletableButton : ExtensibleVisual<ITaskCompletableButtonExtension>
{
    private UILabel numStars = null!;

    private UILabel title = null!;

    private TaskIconWidget iconWidget = null!;

    private Transform starTargetTransform = null!;

    private SceneObject priceButton = null!;

    private SceneObject freeButton = null!;

    /// <summary>
    /// Passes the entry itself, so a listener can read both Task and StarTargetTransform from it.
    /// </summary>
    public event Action<TaskCompletableButton> OnButtonClicked = delegate { };

    public ITaskInfo? Task { get; set; }

    public Transform StarTargetTransform => starTargetTransform;

    public void Initialize(ITaskInfo task)
    {
        Task = task;
        numStars.text = task.StarsRequired.ToString(CultureInfo.InvariantCulture);
        iconWidget.Task = task;
        title.text = task.GetLocalizedTitle();
        // The two conditions are opposites, so one button shows at a time: a price of 1 shows
        // priceButton, 0 shows freeButton.
        priceButton.SetActive(task.StarsRequired > 0);
        freeButton.SetActive(task.StarsRequired < 1);
    }

    public IEnumerator Animate(Vector3 endPosition, float delay)
    {
        // Without an extension the iterator ends at once, so a caller can wait on it either way.
        if (Extension is { } extension)
            yield return extension.Animate(endPosition, delay);
    }

    public void CompleteButtonClicked(UIEvent e) => OnButtonClicked(this);
}
