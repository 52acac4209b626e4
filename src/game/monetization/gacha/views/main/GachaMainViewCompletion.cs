using CorvaneModules.BriskUi;

namespace CorvaneModules.Gacha;

/// <summary>
/// The collection's prize on the home view: its name, a lock for each set that opens as the set is done, and a claim
/// button once every set is complete; claimed, it reads as given.
/// </summary>
public sealed class GachaMainViewCompletion : Component
{
    [Authored, Required]
    private UILabel nameLabel = null!;

    /// <summary>One for each set; its closed lock is its first child, the open one its second.</summary>
    [Authored, Required]
    private List<Transform> locks = [];

    [Authored, Required]
    private SceneObject claimButton = null!;

    [Authored, Required]
    private SceneObject claimedMark = null!;

    [Authored, Required]
    private GachaMainViewCompletionTooltip tooltip = null!;

    public GachaMainViewCompletionTooltip Tooltip => tooltip;

    public event Action ClaimClicked = () => { };

    public void ClaimButtonClick(UIEvent e) => ClaimClicked();

    private readonly Fiber opening = new();

    /// <param name="opensNow">The locks that open before the player's eyes: seen open for the first time.</param>
    public void Show(
        string name,
        IReadOnlyList<bool> setsComplete,
        IReadOnlyCollection<int> opensNow,
        bool claimable,
        bool claimed
    )
    {
        nameLabel.text = name;
        // Locks that are springing open are left to their animation until it ends.
        for (var i = 0; i < locks.Count && opening.IsTerminated; i++)
        {
            locks[i].SceneObject.SetActive(i < setsComplete.Count);
            if (i < setsComplete.Count && locks[i].ChildCount > 1)
            {
                locks[i].GetChild(0).SceneObject.SetActive(!setsComplete[i]);
                locks[i].GetChild(1).SceneObject.SetActive(setsComplete[i]);
            }
        }
        if (opensNow.Count > 0)
            opening.Start(Open([.. opensNow.Where(i => i < locks.Count && locks[i].ChildCount > 1)]));
        claimButton.SetActive(claimable);
        claimedMark.SetActive(claimed);
    }

    protected override void OnDestroy() => opening.Terminate();

    /// <summary>Each lock springs open in turn: the closed lock swells and goes, and the check pops in.</summary>
    private IEnumerator Open(List<int> opened)
    {
        foreach (var i in opened)
        {
            var closed = locks[i].GetChild(0);
            var check = locks[i].GetChild(1);
            closed.SceneObject.SetActive(true);
            check.LocalScale = Vector3.Zero;
            for (var t = 0f; t < 0.25f; t += Time.Delta)
            {
                closed.LocalScale = Vector3.One * (1 + 0.6f * t / 0.25f);
                yield return null;
            }
            closed.SceneObject.SetActive(false);
            closed.LocalScale = Vector3.One;
            for (var t = 0f; t < 0.3f; t += Time.Delta)
            {
                // Past full size and back, so that the check lands with a bounce.
                var s = t / 0.3f;
                check.LocalScale = Vector3.One * (s < 0.7f ? 1.2f * s / 0.7f : 1.2f - 0.2f * (s - 0.7f) / 0.3f);
                yield return null;
            }
            check.LocalScale = Vector3.One;
        }
    }
}
