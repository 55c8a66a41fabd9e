/*
 * Registers two figures made by Person from blocks, one mesh per colour. Person works out where
 * the hands and feet end up from the arm and stride angles, so limbs, hands and shoes stay joined
 * when a pose changes. Each look is built when its first piece is, then shared; DominoRig.Build
 * gives both the plain box body, so the pose changes nothing in how they fall.
 */
using Domino.Engine.Rendering;

namespace Domino.Game.Content.Props;

/// <summary>The human skin: little people the size of a piece, one cheering with both arms up, one waving mid-stride.</summary>
internal static class HumanDominoes
{
    private const string Skin = "#f2c9a0";
    private const string Dark = "#3b2f2a";

    public static void AddTo(RecipeBook book)
    {
        var cheering = new Lazy<DominoLook>(() => Person(OBJ_TYPE.HumanDomino1, "#e8483f", "#3f5fa8", leftArm: 155f, rightArm: -155f, stride: 0f));
        var waving = new Lazy<DominoLook>(() => Person(OBJ_TYPE.HumanDomino2, "#3fbf6a", "#8a5a3c", leftArm: 20f, rightArm: -160f, stride: 12f));
        book.Add(OBJ_TYPE.HumanDomino1, m => DominoRig.Build(m, cheering.Value));
        book.Add(OBJ_TYPE.HumanDomino2, m => DominoRig.Build(m, waving.Value));
    }

    /// <summary>Arm angles turn each arm about its shoulder from hanging down (0) towards up (180); the stride splits the legs.</summary>
    private static DominoLook Person(OBJ_TYPE kind, string shirt, string trousers, float leftArm, float rightArm, float stride)
    {
        const float shoulderX = 0.027f, shoulderY = 0.05f, armLength = 0.045f;
        (float x, float y) Hand(float shoulder, float angle)
        {
            // An arm hanging along -y, turned by the angle about z, points along (sin, -cos). For
            // 155° from the right shoulder the hand lands at about (0.046, 0.091), up and outward.
            float rad = angle * MathF.PI / 180f;
            return (shoulder + MathF.Sin(rad) * armLength, shoulderY - MathF.Cos(rad) * armLength);
        }
        // The negated angles match the turns given to the arm blocks below and must stay so. A
        // positive leftArm and a negative rightArm both swing outward.
        var left = Hand(-shoulderX, -leftArm);
        var right = Hand(shoulderX, -rightArm);
        // Blocks turn about their own centre, so each arm is placed midway between shoulder and
        // hand.
        var body = new MeshCombiner()
            .Block(0f, 0.024f, 0.05f, 0.06f)
            .Block((left.x - shoulderX) / 2f, (left.y + shoulderY) / 2f, 0.016f, armLength, -leftArm, 0.9f)
            .Block((right.x + shoulderX) / 2f, (right.y + shoulderY) / 2f, 0.016f, armLength, -rightArm, 0.9f);
        var legs = new MeshCombiner()
            .Block(0f, -0.012f, 0.05f, 0.018f)
            .Block(-0.013f, -0.055f, 0.021f, 0.075f, -stride, 0.9f)
            .Block(0.013f, -0.055f, 0.021f, 0.075f, stride, 0.9f);
        var skin = new MeshCombiner()
            .Block(0f, 0.072f, 0.034f, 0.032f)
            .Block(left.x, left.y, 0.014f, 0.014f, thickness: 0.8f)
            .Block(right.x, right.y, 0.014f, 0.014f, thickness: 0.8f);
        // A leg turns about its middle, so its lower end shifts by the sine of the stride times
        // half its length of 0.075. At 12° that is 0.0078, which puts the shoes at 0.021 instead
        // of 0.013.
        float foot = 0.013f + MathF.Sin(stride * MathF.PI / 180f) * 0.0375f;
        // Hair, shoes and eyes share one colour and so one mesh. The shoes' soles are at -0.1, the
        // bottom of the piece.
        var hairAndShoes = new MeshCombiner()
            .Block(0f, 0.091f, 0.038f, 0.01f)
            .Block(-foot, -0.094f, 0.026f, 0.012f)
            .Block(foot, -0.094f, 0.026f, 0.012f)
            .Front(-0.007f, 0.074f, 0.005f, 0.005f)
            .Front(0.007f, 0.074f, 0.005f, 0.005f);
        return new DominoLook(kind)
            .Part("Shirt", shirt, body)
            .Part("Trousers", trousers, legs)
            .Part("Skin", Skin, skin)
            .Part("Hair", Dark, hairAndShoes);
    }
}
