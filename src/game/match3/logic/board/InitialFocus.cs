/*
 * Holds one authored flag and passes its new value to listeners only when it really changes.
 */
using ECS;

namespace Match3.Logic;

/// <summary>Says whether a piece starts the level focused.</summary>
public sealed class InitialFocus : Component<InitialFocus>
{
    public event Action<bool>? FocusChanged;

    [JsonSerializable("focusOnBoardInitialization")]
    public bool FocusOnBoardInitialization
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            FocusChanged?.Invoke(value);
        }
    }

    /// <summary>
    /// Goes through the setter, so listeners hear of the copy if the value differs.
    /// </summary>
    public override void Clone(InitialFocus source) => FocusOnBoardInitialization = source.FocusOnBoardInitialization;
}
