namespace CorvaneModules.TeamTabs;

/// <summary>What one tab shows, made the first time the tab is chosen and kept, hidden, until its tab set closes.</summary>
public interface ITabContent
{
    Transform transform { get; }

    void Destroy();

    void Show();

    void Hide();

    void SetParent(Transform parent);

    void SetLayer(int layer);

    void SetSize(Vector2 size);
}
