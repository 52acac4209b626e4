namespace CorvaneModules.TeamsUILists;

/// <summary>A small panel that opens beside a pressed row.</summary>
public interface IPopupWidget
{
    event Action HidePressed;

    void Show();

    void Hide();

    void SetParent(Transform parent);

    void SetLayer(int layer);

    /// <summary>A world position.</summary>
    void SetPosition(Vector3 position);
}
