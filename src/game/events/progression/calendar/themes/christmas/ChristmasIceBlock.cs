using System.Globalization;
using Orvelind.Engine.Animation;

namespace Moravel.LevelCalendar.Xmas;

/// <summary>The ice over a day, one crack for each level won; it shows the levels still to win.</summary>
[Authored]
public sealed class ChristmasIceBlock : Component
{
    private SkeletonPlayer skeleton = null!;

    private string idleAnimationNameFormat = "";

    private string hitAnimationNameFormat = "";

    public void Initialize(int hitLeft)
    {
        if (hitLeft == 0)
        {
            SceneObject.SetActive(false);
            return;
        }
        ThemeRoutines.Play(skeleton, Idle(hitLeft));
    }

    /// <summary>The crack down to <paramref name="hitLeft"/>, then its idle; or only the idle, when there is no such crack.</summary>
    public void PlayAnimation(int hitLeft)
    {
        if (ThemeRoutines.Has(skeleton, Hit(hitLeft + 1)))
        {
            ThemeRoutines.Play(skeleton, Hit(hitLeft + 1), loop: false);
            ThemeRoutines.Queue(skeleton, Idle(hitLeft));
        }
        else
            ThemeRoutines.Play(skeleton, Idle(hitLeft));
    }

    private string Idle(int hits) => string.Format(CultureInfo.InvariantCulture, idleAnimationNameFormat, hits);

    private string Hit(int hits) => string.Format(CultureInfo.InvariantCulture, hitAnimationNameFormat, hits);
}
