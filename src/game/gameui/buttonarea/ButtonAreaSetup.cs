using Orvelind.Engine.Animation;

namespace Corvane.GameCore.ButtonArea;

/// <summary>How buttons would fade as they come and go; the controller moves them at once, so nothing plays these yet.</summary>
[Authored]
public sealed class ButtonAreaSetup : Asset
{
    private Curve? fadeInCurve = null;

    private Curve? fadeOutCurve = null;

    public Curve? FadeInCurve => fadeInCurve;
    public Curve? FadeOutCurve => fadeOutCurve;
}

/// <summary>The button area's own assets.</summary>
public interface IButtonAreaAssetModel
{
    ButtonAreaSetup GetSetup();
}

/// <inheritdoc/>
public sealed class ButtonAreaAssetModel : IButtonAreaAssetModel
{
    public const string SetupPath = "ButtonArea/Setup";

    // Loaded at each call, as the other asset models do: the resources keep it once it is in.
    public ButtonAreaSetup GetSetup() => Resources.Require<ButtonAreaSetup>(SetupPath);
}
