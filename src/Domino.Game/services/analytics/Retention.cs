using System.Globalization;
using Domino.Engine.Storage;

namespace Domino.Game;

/// <summary>Whole days since the first start, counted from the start of that day in local time and fixed once per run.</summary>
/// <remarks>A clock set before the first start gives a negative count, which is reported as it is and counted again on every read.</remarks>
public sealed class Retention
{
    public const string StampKey = "retentionStamp";

    private int _day = -1;

    public Retention()
    {
        StampDayZero();
        UpdateDay();
    }

    public int day
    {
        get
        {
            if (_day < 0) UpdateDay();
            return _day;
        }
    }

    /// <summary>Now, moved back to the hour and minute 0 of the day; seconds and fractions stay.</summary>
    public static DateTime GetToday(int hour = 0)
    {
        var now = DateTime.Now;
        return now.AddHours(hour - now.Hour).AddMinutes(-now.Minute);
    }

    private static void StampDayZero()
    {
        if (PlayerPrefs.HasKey(StampKey)) return;
        PlayerPrefs.SetString(StampKey, GetToday().ToBinary().ToString(CultureInfo.InvariantCulture));
        PlayerPrefs.Save();
    }

    private void UpdateDay()
    {
        _day = (int)(DateTime.Now - readStamp()).TotalDays;
    }

    /// <summary>The stored first-start stamp in local time; a stamp that is no packed date (a hand-edited store) counts as today's.</summary>
    private static DateTime readStamp()
    {
        if (long.TryParse(PlayerPrefs.GetString(StampKey, ""), NumberStyles.Integer, CultureInfo.InvariantCulture, out long packed))
        {
            try
            {
                return DateTime.FromBinary(packed).ToLocalTime();
            }
            catch (ArgumentException)
            {
            }
        }
        return GetToday();
    }
}
