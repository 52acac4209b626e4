using CorvaneModules.BriskUi;
using CorvaneModules.Device;
using CorvaneModules.Facebook.Sdk;

namespace CorvaneModules.Facebook.Local;

/// <summary>The local SDK's login: the player picks one of the service's invented people; no password is asked.</summary>
public sealed class LocalFacebookLoginDialog : UIView
{
    [Authored]
    private SceneObject people = null!;

    private readonly List<LocalPerson> shown = [];
    private Action<LocalPerson?>? answered;

    public void Initialize(IReadOnlyList<LocalPerson> choices, Action<LocalPerson?> onAnswered)
    {
        answered = onAnswered;
        // A login screen that the player left by leaving the game is given up, as it is on a phone; left open, it would
        // log in a player whose login the game has already counted as cancelled.
        ActivityManager.onResumeNeverIgnoredEvent += OnCancel;
        shown.Clear();
        var slots = people.Transform.Children;
        for (var i = 0; i < slots.Count; i++)
        {
            var slot = slots[i].SceneObject;
            slot.SetActive(i < choices.Count);
            if (i >= choices.Count)
                continue;
            shown.Add(choices[i]);
            slot.Get<ButtonWithTitle>()?.Title = choices[i].Name;
        }
    }

    public void OnPerson0() => Choose(0);

    public void OnPerson1() => Choose(1);

    public void OnPerson2() => Choose(2);

    public void OnPerson3() => Choose(3);

    public void OnCancel() => Answer(null);

    protected override void ViewUnload() => Answer(null);

    // The dialogs show a copy of the template, which goes back to no pool and is only destroyed: closed with the other
    // views at a change of screen, it still answers, or the login would wait for ever and the resume keep it alive.
    protected override void OnDestroy() => Deliver(null);

    private void Choose(int index) => Answer(index < shown.Count ? shown[index] : null);

    private void Answer(LocalPerson? person)
    {
        Deliver(person);
        if (!IsClosing)
            Close(0);
    }

    /// <summary>Gives the answer once, whichever way comes first, and stops listening for the resume.</summary>
    private void Deliver(LocalPerson? person)
    {
        ActivityManager.onResumeNeverIgnoredEvent -= OnCancel;
        var callback = answered;
        answered = null;
        callback?.Invoke(person);
    }
}
