using CorvaneModules.BriskUi;

namespace CorvaneModules.GameCore.UI;

/// <summary>A view that stays open until this handle is disposed, unless it closes by itself first.</summary>
public sealed class ScopedView<T>(IUIController uiController, T viewTemplate) : IDisposable
    where T : Component, IUIView
{
    private T? viewInstance;

    public T CreateView() => viewInstance = uiController.ShowView(viewTemplate);

    public void Dispose()
    {
        if (viewInstance.IsAlive() && !viewInstance.IsClosing)
            viewInstance.Close(0);
    }
}
