using Domino.Engine.Core;
using Domino.Engine.UI;

namespace Domino.Game;

/// <summary>The mark of the skin in the middle: a padlock while locked, a tick while equipped, nothing otherwise.</summary>
public sealed class EquipIconSetter : Behaviour
{
    public Sprite? _lockedSprite;
    public Sprite? _equippedSprite;
    public Image? _image;

    public void setSprite(bool isUnlocked, bool isSelected)
    {
        if (_image == null) return;
        bool shown = !isUnlocked || isSelected;
        _image.sceneObject.SetActive(shown);
        if (shown) _image.sprite = isUnlocked ? _equippedSprite : _lockedSprite;
    }
}
