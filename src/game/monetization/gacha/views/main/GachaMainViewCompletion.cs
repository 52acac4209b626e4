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

    public event Action ClaimClicked = () => { };

    public void ClaimButtonClick(UIEvent e) => ClaimClicked();

    public void Show(string name, IReadOnlyList<bool> setsComplete, bool claimable, bool claimed)
    {
        nameLabel.text = name;
        for (var i = 0; i < locks.Count; i++)
        {
            locks[i].SceneObject.SetActive(i < setsComplete.Count);
            if (i < setsComplete.Count && locks[i].ChildCount > 1)
            {
                locks[i].GetChild(0).SceneObject.SetActive(!setsComplete[i]);
                locks[i].GetChild(1).SceneObject.SetActive(setsComplete[i]);
            }
        }
        claimButton.SetActive(claimable);
        claimedMark.SetActive(claimed);
    }
}
