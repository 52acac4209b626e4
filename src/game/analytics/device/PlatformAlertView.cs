using Orvelind.Platform;

namespace CorvaneModules.SystemInformation;

/// <summary>The system's own alert, as a routine that ends when the player has answered.</summary>
public static class PlatformAlertView
{
    /// <summary>What the alert reports as the pressed button when it is dismissed without one.</summary>
    public const string Cancelled = "__CANCELLED__";

    private static bool callbackReceived;
    private static string? buttonPressed;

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

    /// <summary>The alert's answer that a button was pressed.</summary>
    public static void AlertButtonClicked(string buttonText) => (callbackReceived, buttonPressed) = (true, buttonText);

    /// <summary>The alert's answer that it was dismissed.</summary>
    public static void AlertButtonCancelled() => (callbackReceived, buttonPressed) = (true, Cancelled);

    private static IEnumerator ShowInternal(string title, string message, string[] buttons, Action<string>? answered)
    {
        (callbackReceived, buttonPressed) = (false, null);
        NativeAlert.Show(
            title,
            message,
            buttons,
            pressed =>
            {
                if (pressed is null)
                    AlertButtonCancelled();
                else
                    AlertButtonClicked(pressed);
            }
        );
        while (!callbackReceived)
            yield return null;
        answered?.Invoke(buttonPressed!);
    }
}
