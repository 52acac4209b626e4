using Orvelind.Engine.Animation;

namespace CorvaneModules.RurezeStory.Dialog;

/// <summary>Supplies a portrait's skeleton from elsewhere, such as the outfit a character wears.</summary>
public interface IDialogCharacterExternalSkeletonData
{
    /// <summary>Calls back, now or later, with the skeleton to show on the portrait; null for the character's own.</summary>
    void SetExternal(SceneObject portrait, Action<SkeletonData?> setSkeleton);
}
