using CorvaneModules.BriskUi;

namespace CorvaneModules.LiveVersion;

/// <summary>The prompt that a newer version of the game is out.</summary>
public interface ILiveVersionUpdateView : IUIView
{
    bool UpdateClicked { get; }
}

/// <inheritdoc cref="ILiveVersionUpdateView"/>
public sealed class LiveVersionUpdateView : UIView, ILiveVersionUpdateView
{
    public bool UpdateClicked { get; private set; }

    public void NotNowClicked(UIEvent e) => Close(1);

    public void UpdateButtonClicked(UIEvent e)
    {
        UpdateClicked = true;
        Close(0);
    }
}

/// <summary>Makes the prompt from its template.</summary>
public interface IAssetModel
{
    ILiveVersionUpdateView CreateLiveVersionUpdateView();
}

/// <inheritdoc cref="IAssetModel"/>
public sealed class AssetModel : IAssetModel
{
    public const string ViewPath = "LiveVersionManager/LiveVersionUpdateView";

    public ILiveVersionUpdateView CreateLiveVersionUpdateView() =>
        Template.Copy(Resources.Require<LiveVersionUpdateView>(ViewPath));
}
