using Orvelind.Platform;

namespace CorvaneModules.SystemInformation;

/// <summary>The system's own alert, as a routine that ends when the player has answered.</summary>
public static class PlatformAlertView
{
    public static IEnumerator Show(string title, string message, string button0Text) =>
        ShowInternal(title, message, [button0Text], null);

    /// <param name="callback">Gets 1 for the positive button, <paramref name="button1Text"/>; else 0, also on cancel.</param>
    public static IEnumerator Show(
        string title,
        string message,
        string button0Text,
        string button1Text,
        Action<int>? callback
    ) =>
        ShowInternal(
            title,
            message,
            [button1Text, button0Text],
            pressed => callback?.Invoke(pressed == button1Text ? 1 : 0)
        );

    private static IEnumerator ShowInternal(string title, string message, string[] buttons, Action<string?>? answered)
    {
        var callbackReceived = false;
        string? buttonPressed = null;
        NativeAlert.Show(title, message, buttons, pressed => (callbackReceived, buttonPressed) = (true, pressed));
        while (!callbackReceived)
            yield return null;
        answered?.Invoke(buttonPressed);
    }
}
