using Match3.Logic;

namespace Code.GameUI;

/// <summary>A box that looks different in a bonus level.</summary>
[Authored]
public sealed class CollectBoxImagePicker : Component
{
    private SceneObject defaultImage = null!;

    private SceneObject bonusImage = null!;

    public void SetImage(string levelType)
    {
        var isBonus = levelType == BonusLevel.BonusLevelType;
        defaultImage.SetActive(!isBonus);
        bonusImage.SetActive(isBonus);
    }

    /// <summary>Puts the content into the box, just in front of it.</summary>
    public void Hold(Transform content, float x = 0)
    {
        content.SetParent(Transform, keepWorld: false);
        content.LocalPosition = new(x, 0, Transform.LocalPosition.Z - 1);
    }
}
