using Domino.Engine.Core;
using Domino.Engine.UI;

namespace Domino.Game;

/// <summary>Shows the name of the skin in the middle of the carousel.</summary>
public sealed class BallSkinNamerSetter : Behaviour
{
    public Text? _nameLabel;

    public void setName(BallData ballData)
    {
        if (_nameLabel != null) _nameLabel.text = ballData.id;
    }
}
