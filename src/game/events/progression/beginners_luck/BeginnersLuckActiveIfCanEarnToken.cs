using CorvaneModules.BriskUi;

namespace CorvaneModules.BeginnersLuck;

/// <summary>Shown only while the level being played can earn its medals.</summary>
public class BeginnersLuckActiveIfCanEarnToken : ExtensibleVisual<BeginnersLuckActiveIfCanEarnToken.IExtension>
{
    /// <summary>The tag that counts the medals of a hard level.</summary>
    public interface IExtension
    {
        void AnimateDoubleTokensTag();

        void ToggleDoubleTokensTag(bool on);

        void SetLabel(string text);
    }
}
