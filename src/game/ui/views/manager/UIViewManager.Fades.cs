namespace CorvaneModules.BriskUi;

public sealed partial class UIViewManager
{
    private const float defaultFadeDuration = 0.3f;

    // A screen is often built just before a fade, and that long frame must not swallow it.
    private const float LongestFadeStep = 0.033f;

    private readonly Fiber fiber = new();
    private readonly Fiber fadeFiber = new();
    private FadeCover fade = null!;
    private Color fadeColor = Color.Black;
    private bool fadingToNewView;

    public event Action? OnFadedToBlack;

    public bool IsFading => !fadeFiber.IsTerminated || fadingToNewView;

    /// <summary>The opacity of the cover in front of every view. While no view is open, 0 leaves it as it last looked.</summary>
    public float FrontFill
    {
        get => fadeColor.A;
        set
        {
            fadeColor = fadeColor.WithAlpha(value);
            if (value > 0)
                fade.Paint(fadeColor);
            fade.SetVisible(value > 0 || StackCount == 0);
        }
    }

    /// <summary>The cover's colour; writing it leaves the opacity alone.</summary>
    public Color FrontFillColor
    {
        get => fadeColor;
        set
        {
            fadeColor = value.WithAlpha(FrontFill);
            FrontFill = fadeColor.A;
        }
    }

    /// <summary>Fades the cover with input switched off; a duration of 0 stands for the usual one.</summary>
    public IEnumerator FadeCameraFrontFill(float target, float duration = 0, int pauseFrames = 0)
    {
        for (var i = 0; i < pauseFrames; i++)
            yield return null;
        if (duration <= 0)
            duration = defaultFadeDuration;
        UICamera.DisableInput();
        yield return new Fiber.OnExit(UICamera.EnableInput);

        var from = FrontFill;
        // A fade into the cover shows its first step in its first frame, which would otherwise repeat the frame before
        // and hold the next screen back by a frame. A fade out of it keeps it whole for its first frame, which is often
        // the one that builds the screen behind it.
        var elapsed = target > from ? Math.Min(Time.Delta, LongestFadeStep) : 0f;
        for (; elapsed < duration; elapsed += Math.Min(Time.Delta, LongestFadeStep))
        {
            FrontFill = Maths.Lerp(from, target, elapsed / duration);
            yield return null;
        }
        // The last step would otherwise stay on the screen as a faint veil when no view is open.
        fade.Paint(fadeColor.WithAlpha(target));
        FrontFill = target;
    }

    public void StartFadeUp(float duration) => fadeFiber.Start(FadeCameraFrontFill(0, duration, pauseFrames: 1));

    public IEnumerator WaitForFadeUp() => WaitUntil(() => fadeFiber.IsTerminated);

    public IEnumerator WaitForFadeDown() => WaitUntil(() => !fadingToNewView);

    public IEnumerator WaitForFadeAndSwitch() => WaitUntil(() => fiber.IsTerminated);

    /// <summary>Replaces every open view by another behind a fade to black, without running its animators.</summary>
    public void FadeAndSwitchView<T>(params object?[]? initialParameters)
        where T : IUIView => FadeAndSwitchView(typeof(T), initialParameters);

    /// <inheritdoc cref="FadeAndSwitchView{T}"/>
    public void FadeAndSwitchView(Type viewType, params object?[]? initialParameters) =>
        fiber.Start(FadeAndSwitch(() => RequireView(viewType, initialParameters), withAnimation: false));

    /// <inheritdoc cref="FadeAndSwitchView{T}"/>
    public void FadeAndSwitchView(string viewName, params object?[]? initialParameters) =>
        fiber.Start(FadeAndSwitch(() => RequireView(viewName, initialParameters), withAnimation: false));

    public void FadeAndSwitchViewWithAnimation<T>(params object?[]? initialParameters)
        where T : IUIView =>
        fiber.Start(FadeAndSwitch(() => RequireView(typeof(T), initialParameters), withAnimation: true));

    private static IEnumerator WaitUntil(Func<bool> condition)
    {
        while (!condition())
            yield return null;
    }

    private IEnumerator FadeAndSwitch(Func<IUIView> takeView, bool withAnimation)
    {
        fadingToNewView = true;
        yield return new Fiber.OnExit(() => fadingToNewView = false);
        if (StackCount > 0)
        {
            yield return FadeCameraFrontFill(1);
            OnFadedToBlack?.Invoke();
            CloseAll();
        }
        else
            FrontFill = 1;

        var layer = ObtainLayer(takeView());
        fadingToNewView = false;
        if (withAnimation)
        {
            layer.ShowView();
            StartFadeUp(0);
            yield break;
        }
        layer.DoPreFade();
        StartFadeUp(0);
        yield return WaitForFadeUp();
        layer.DoPostFade();
    }
}
