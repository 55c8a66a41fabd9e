namespace Domino.App;

/// <summary>The process exit codes scripts can rely on.</summary>
internal static class ExitCodes
{
    public const int Ok = 0;

    /// <summary>A check the run was asked for found a fault, such as a stage its reference solution does not clear.</summary>
    public const int CheckFailed = 1;

    /// <summary>Bad usage, or no display to open a window on.</summary>
    public const int Usage = 2;
}
