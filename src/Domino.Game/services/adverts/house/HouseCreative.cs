using Domino.Engine.Rendering;
using Domino.Engine.UI;

namespace Domino.Game.Services.House;

/// <summary>One house advert: what it says, its picture and its colours.</summary>
public sealed record HouseCreative(string headline, string line, Sprite art, Color background, Color glow);
