using Domino.Engine.Core;
using Domino.Engine.Physics;

namespace Domino.Game;

/// <summary>A knock whenever something bumps into the prop; silent in the editor and while the screen fades.</summary>
public sealed class HitSoundOnCollision : Behaviour
{
    protected override void Awake()
    {
        if (GameWorld.Current.Scenes.activeScene.name == DominoGame.EditSceneName) enabled = false;
    }

    protected override void OnContactBegin(Contact contact)
    {
        if (TransitionFade.instance?.isFading() == true) return;
        GameSounds.play(GameSounds.ObjectHit);
    }
}
