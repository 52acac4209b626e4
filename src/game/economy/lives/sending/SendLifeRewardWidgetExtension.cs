using System.Globalization;
using CorvaneModules.BriskUi;
using CorvaneModules.Skeletal;
using CorvaneModules.TeamChatForRureze;
using CorvaneModules.Teams;
using Orvelind.Engine.Animation;

namespace Code.GameUI;

/// <summary>Pops a "+" and the reward's amount along a bone of its animation when a sent life has earned a reward.</summary>
[Authored]
public sealed class SendLifeRewardWidgetExtension : Component, ISendLifeRewardWidgetExtension
{
    public const string AnimationName = "animation";

    private SkeletonPlayer? skeletonAnimation = null;

    private Transform labelBone = null!;

    private Transform labelPivot = null!;

    private UILabel label = null!;

    private Curve? labelAlphaCurve = null;

    // Hidden rather than only transparent: a row fading in sets the alpha of all it holds.
    protected override void OnCreate()
    {
        label.Alpha = 0;
        labelPivot.SceneObject.SetActive(false);
    }

    public IEnumerator ShowRewardGiven(IReward reward)
    {
        if (reward.GetItems() is not [var first, ..])
            yield break;
        label.text = "+" + first.Amount.ToString(CultureInfo.InvariantCulture);
        if (skeletonAnimation is not { } skeleton)
            yield break;
        labelPivot.SceneObject.SetActive(true);

        skeleton.SceneObject.SetActive(true);
        var entry = skeleton.PlayAnimation(0, AnimationName, false, forceUpdate: true);
        // A clip that has played holds its last time, so its end is where the label goes.
        var progress = 0f;
        while (progress < 1)
        {
            progress = entry.EndTime > 0 ? Math.Min(entry.Time / entry.EndTime, 1) : 1;
            labelPivot.Position = labelBone.Position;
            label.Alpha = labelAlphaCurve?.Evaluate(progress) ?? 1;
            yield return null;
        }
        label.Alpha = 0;
        labelPivot.SceneObject.SetActive(false);
    }
}
