using CorvaneModules.BriskUi;
using CorvaneModules.Localization;

namespace CorvaneModules.Gacha;

/// <summary>
/// The lucky token in the board's middle row while a level is played: the tokens a win of this attempt would give,
/// counted up from 1 once the level's start has settled; a single token shows no number.
/// </summary>
[Authored]
public sealed class GachaGameBoardWidget : ExtensibleVisual<GachaGameBoardWidget.IExtension>
{
    private UILabel countLabel = null!;

    public interface IExtension
    {
        void AnimateLabel(UILabel countLabel, int from, int to);
    }

    public void Initialize(int count)
    {
        countLabel.SceneObject.SetActive(count > 1);
        if (count > 1)
            countLabel.text = L.FormatNumber(1);
    }

    public void Animate(int count)
    {
        if (count > 1)
            Extension?.AnimateLabel(countLabel, 1, count);
    }
}
