namespace Domino.Engine.Core;

/// <summary>Yield this from a routine to resume after a number of frames (null waits one).</summary>
public sealed record WaitFrames(int frames);

/// <summary>Yield this from a routine to resume after seconds of game time.</summary>
public sealed record WaitSeconds(float seconds);

/// <summary>Yield this from a routine to resume after seconds of real time, which runs on while the game is paused.</summary>
public sealed record WaitRealSeconds(float seconds);

/// <summary>Yield this from a routine to resume on the first frame the condition holds.</summary>
public sealed record WaitUntil(Func<bool> condition);
