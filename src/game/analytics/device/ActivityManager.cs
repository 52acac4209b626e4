/*
 * Passes application lifecycle signals to static events through one hidden scene component, which
 * the Receiver property creates on first use. Signals arrive by two paths: the component's own
 * pause and focus callbacks, and ActivityAndroid messages, which Deliver sends by name to the
 * private handlers. A counter of pushed requests lets a caller suppress onResumeEvent for a resume
 * it causes itself; it should push before leaving the game and pop when the other screen answers.
 */
using System.Globalization;
using Orvelind.Platform;

namespace CorvaneModules.Device;

/// <summary>Turns what the system tells the application into events, and can hide a resume that the game caused itself.</summary>
public sealed class ActivityManager : Component
{
    private const int CriticalTrimLevel = 15;

    private static ActivityManager? receiver;

    /// <summary>
    /// Never negative: a push adds one, a delayed pop takes one away, and a resume or a new intent
    /// sets it to 0.
    /// </summary>
    private int ignoreNextOnResumeEventIfNoNewIntent;
    private Action? resumed;
    private Action? resumedAtAll;
    private Action? newIntent;
    private Action<string>? openUrl;
    private Action<bool>? focusChanged;
    private Action<bool>? permissionsResult;
    private Action<int>? trimMemory;

    public static event Action onResumeEvent
    {
        add => Receiver.resumed += value;
        remove => Receiver.resumed -= value;
    }
    public static event Action onResumeNeverIgnoredEvent
    {
        add => Receiver.resumedAtAll += value;
        remove => Receiver.resumedAtAll -= value;
    }
    public static event Action onNewIntentEvent
    {
        add => Receiver.newIntent += value;
        remove => Receiver.newIntent -= value;
    }
    public static event Action<string> onOpenUrlEvent
    {
        add => Receiver.openUrl += value;
        remove => Receiver.openUrl -= value;
    }
    public static event Action<bool> onWindowFocusChangedEvent
    {
        add => Receiver.focusChanged += value;
        remove => Receiver.focusChanged -= value;
    }
    public static event Action<bool> onRequestPermissionsResultEvent
    {
        add => Receiver.permissionsResult += value;
        remove => Receiver.permissionsResult -= value;
    }
    public static event Action<int> onTrimMemoryEvent
    {
        add => Receiver.trimMemory += value;
        remove => Receiver.trimMemory -= value;
    }

    /// <summary>
    /// Reading this, like subscribing to an event, creates the receiver if there is none yet.
    /// </summary>
    public static bool IgnoreNextOnResumeEventIfNoNewIntent => Receiver.ignoreNextOnResumeEventIfNoNewIntent > 0;

    private static ActivityManager Receiver
    {
        get
        {
            // A static reference outlives the destroyed component, hence the IsAlive test.
            // Subscribers and the counter are instance fields, so a replacement starts with
            // neither.
            if (receiver is { } existing && existing.IsAlive())
                return existing;
            var host = new SceneObject(nameof(ActivityManager));
            host.KeepAcrossScenes();
            return receiver = host.Add<ActivityManager>();
        }
    }

    public static void PushIgnoreNextOnResumeEventIfNoNewIntent() => Receiver.ignoreNextOnResumeEventIfNoNewIntent++;

    /// <summary>Takes effect a frame later, since the other screen's answer can arrive just before the resume.</summary>
    public static void PopIgnoreNextOnResumeEventIfNoNewIntent() => FiberCtrl.Pool.Run(Receiver.PopNextFrame());

    protected override void OnCreate()
    {
        ActivityAndroid.MessageSent += Deliver;
        Application.LowMemory += TrimAllMemory;
    }

    protected override void OnDestroy()
    {
        ActivityAndroid.MessageSent -= Deliver;
        Application.LowMemory -= TrimAllMemory;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused)
            onResume("");
    }

    protected override void OnApplicationFocus(bool hasFocus) => focusChanged?.Invoke(hasFocus);

    /// <summary>
    /// The message text is the method name to look up, so renaming one of the handlers below breaks
    /// its delivery without a compile error.
    /// </summary>
    private void Deliver(string message, string text) => SceneObject.Send(message, text);

    private void TrimAllMemory() => trimMemory?.Invoke(CriticalTrimLevel);

    private IEnumerator PopNextFrame()
    {
        yield return null;
        // A resume during the waited frame has already set the counter to 0. Without the clamp it
        // would become -1, and the test for 0 in onResume would then hide the next real resume.
        ignoreNextOnResumeEventIfNoNewIntent = Math.Max(0, ignoreNextOnResumeEventIfNoNewIntent - 1);
    }

    // The platform sends these by name to the scene object, each with one text.
    private void onResume(string _)
    {
        if (ignoreNextOnResumeEventIfNoNewIntent == 0)
            resumed?.Invoke();
        resumedAtAll?.Invoke();
        // One resume uses up all pushes: after two pushes the counter goes from 2 to 0, and the
        // following resume is reported again.
        ignoreNextOnResumeEventIfNoNewIntent = 0;
    }

    // Found by name by SceneObject.Send, as onResume is.
#pragma warning disable IDE0051
    private void onNewIntent(string _)
    {
        newIntent?.Invoke();
        // Cleared so that a resume arriving after the intent is reported despite an earlier push.
        // Subscribers run first and still see the old count.
        ignoreNextOnResumeEventIfNoNewIntent = 0;
    }

    private void onOpenUrl(string url) => openUrl?.Invoke(url);

    private void onWindowFocusChanged(string hasFocus) => focusChanged?.Invoke(hasFocus == "1");

    private void onRequestPermissionsResult(string granted) => permissionsResult?.Invoke(bool.Parse(granted));

    private void onTrimMemory(string level) => trimMemory?.Invoke(int.Parse(level, CultureInfo.InvariantCulture));
#pragma warning restore IDE0051
}
