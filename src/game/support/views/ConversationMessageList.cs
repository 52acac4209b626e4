using CorvaneModules.BriskUi;

namespace CorvaneModules.UserSupport.View;

/// <summary>The conversation's column of bubbles, which can lay its cells out again after they changed their heights.</summary>
public sealed class ConversationMessageList : UIVerticalListVariableHeightItems
{
    /// <summary>
    /// Stacks the cells anew in their order, each at its present height and where it stood across the column; the
    /// scroll is the caller's.
    /// </summary>
    public void Relayout()
    {
        elapsed = Vector3.Zero;
        var direction = startFromTop ? -1 : 1;
        foreach (var child in ScrollRoot.Children)
        {
            if (child.GetElement() is not { } cell)
                continue;
            var half = cell.Size / 2;
            var across = cell.Transform.LocalPosition.X;
            cell.Transform.LocalPosition = new Vector3(across, elapsed.Y + direction * half.Y, cellZPosition);
            elapsed.Y += direction * (cell.Size.Y + paddingAmount);
        }
        InvalidateOptimization();
        CalculateContentSize();
        UpdateCellVisibility(forceAll: true);
    }
}
