using Domino.Engine.Core;
using Domino.Engine.Storage;

namespace Domino.Game;

/// <summary>Whether the game shows adverts: the player's stored setting, unless this run was started without them.</summary>
public static class AdvertsSwitch
{
    public const string PrefKey = "adverts";

    private static readonly WorldLocal<bool> _offForThisRun = new();

    /// <summary>Set by the command line's --no-ads: no adverts this run, whatever the setting says.</summary>
    public static bool offForThisRun
    {
        get => _offForThisRun.Value;
        set => _offForThisRun.Value = value;
    }

    public static bool storedOn => PlayerPrefs.GetInt(PrefKey, 1) > 0;

    public static bool isOn => !offForThisRun && storedOn;
}
