namespace Domino.Game;

/// <summary>How a form post ended.</summary>
/// <param name="failure">what went wrong, in words that name no address; empty on success</param>
public readonly record struct FormPostResult(bool succeeded, string failure)
{
    public static readonly FormPostResult Success = new(true, "");

    public static FormPostResult Failed(string failure) => new(false, failure);
}
