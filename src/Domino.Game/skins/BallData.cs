using System.Text.Json.Serialization;
using Domino.Engine.UI;
using MaUtils;

namespace Domino.Game;

/// <summary>One skin: its name, its picture, how it unlocks, the domino look it gives, and whether it may be equipped.</summary>
/// <remarks>Stored in the skins file with its fields in this order; only the player's progress (<see cref="count"/>,
/// <see cref="isAd"/>, <see cref="isUnlocked"/>) is ever read back from it.</remarks>
public sealed class BallData
{
    /// <summary>The name shown on the skin screen, and the key a watched advert finds the skin by.</summary>
    public string id = "";

    [JsonConverter(typeof(PictureReferenceConverter))]
    public Sprite? spr;

    /// <summary>A stage skin: the stage index it unlocks from. An advert skin: the adverts still to watch.</summary>
    public int count;

    public bool isAd;
    public DOMINO_SKIN skinId;
    public bool isUnlocked;

    public BallData() { }

    public BallData(string id, Sprite? spr, int count, bool isAd, DOMINO_SKIN skinId, bool isUnlocked)
    {
        this.id = id;
        this.spr = spr;
        this.count = count;
        this.isAd = isAd;
        this.skinId = skinId;
        this.isUnlocked = isUnlocked;
    }

    public BallData(BallData previousBall)
        : this(previousBall.id, previousBall.spr, previousBall.count, previousBall.isAd, previousBall.skinId, previousBall.isUnlocked) { }

    /// <summary>Takes the player's progress from <paramref name="previousBall"/>; the name, picture and look stay.</summary>
    public void copyFrom(BallData previousBall)
    {
        count = previousBall.count;
        isAd = previousBall.isAd;
        isUnlocked = previousBall.isUnlocked;
    }
}
