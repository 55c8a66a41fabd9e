using Domino.Engine.Core;
using Domino.Engine.UI;

namespace Domino.Game;

/// <summary>Says how the skin in the middle unlocks, or that it is unlocked.</summary>
public sealed class DescriptionSetter : Behaviour
{
    public Text? _adMsg;
    public Text? _descriptionMsg;

    public void setDescription(BallData ballData)
    {
        bool needsAdverts = ballData.isAd && !ballData.isUnlocked;
        _adMsg?.sceneObject.SetActive(needsAdverts);
        _descriptionMsg?.sceneObject.SetActive(!needsAdverts);
        if (needsAdverts)
        {
            if (_adMsg != null) _adMsg.text = string.Format("watch ads x{0}", ballData.count);
        }
        else if (_descriptionMsg != null)
        {
            // The count is a stage index; the player knows stages by their number, one more.
            _descriptionMsg.text = ballData.isUnlocked ? "unlocked" : string.Format("clear stage {0}", ballData.count + 1);
        }
    }
}
