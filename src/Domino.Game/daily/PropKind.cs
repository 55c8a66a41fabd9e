namespace Domino.Game.Daily;

/// <summary>A prop the generator may place: how much floor it covers to the eye, and how much of it stops a drawing.</summary>
/// <param name="reach">half its length along its local x; 0 for a round prop</param>
/// <param name="radius">the floor it covers around that line, for keeping props apart</param>
/// <param name="blocking">the part that refuses drawing around that line; 0 for a prop a path may cross</param>
/// <param name="tall">hides what lies behind it, so it keeps out of the title's area</param>
public sealed record PropKind(OBJ_TYPE type, float reach, float radius, float blocking, bool tall)
{
    public static PropKind Round(OBJ_TYPE type, float radius, float blocking, bool tall = true) => new(type, 0f, radius, blocking, tall);

    public static PropKind Long(OBJ_TYPE type, float reach, float radius) => new(type, reach, radius, radius, false);

    public static PropKind Low(OBJ_TYPE type) => new(type, 0f, 0.08f, 0f, false);
}
