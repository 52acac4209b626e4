namespace CorvaneModules.BriskUi;

public sealed partial class UIViewManager
{
    /// <summary>One showing of a view, which the caller can wait for.</summary>
    public interface UIViewState
    {
        IUIView View { get; }

        /// <summary>Null until the view has been released; then its result, or 0 when it gave none.</summary>
        object? ClosingResult { get; }

        /// <summary>Ends when the view has been released, after its close animation.</summary>
        IEnumerator WaitForClose();
    }

    /// <summary>One showing of a view of a known class.</summary>
    public interface IUIViewStateGeneric<out T> : UIViewState
    {
        new T View { get; }
    }

    /// <summary>Keeps the result of one showing, since the view itself may be shown again.</summary>
    public sealed class UIViewStateGeneric<T> : IUIViewStateGeneric<T>
        where T : IUIView
    {
        private readonly UIViewManager manager;

        internal UIViewStateGeneric(UIViewManager manager, T view)
        {
            this.manager = manager;
            View = view;
            manager.OnViewWillRelease += TakeResult;
        }

        public T View { get; }
        public object? ClosingResult { get; private set; }
        IUIView UIViewState.View => View;

        public IEnumerator WaitForClose()
        {
            while (ClosingResult == null)
                yield return null;
        }

        private void TakeResult(IUIView released)
        {
            if (!ReferenceEquals(released, View))
                return;
            manager.OnViewWillRelease -= TakeResult;
            ClosingResult = released.ClosingResult ?? 0;
        }
    }
}
