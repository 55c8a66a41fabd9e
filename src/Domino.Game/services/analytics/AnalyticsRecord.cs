namespace Domino.Game;

/// <summary>One event waiting to be written: its time, name and parameters, in arrays that are reused from event to event.</summary>
internal sealed class AnalyticsRecord
{
    public long ticks;
    public string name = "";
    public int count;
    public string[] keys = new string[8];
    public object?[] values = new object?[8];

    /// <summary>Copies the event; the values are references to immutable boxes and strings, so the caller may change its dictionary afterwards.</summary>
    public void set(long utcTicks, string eventName, Dictionary<string, object> parameters)
    {
        ticks = utcTicks;
        name = eventName;
        count = 0;
        if (parameters.Count > keys.Length)
        {
            keys = new string[parameters.Count];
            values = new object?[parameters.Count];
        }
        foreach (var (key, value) in parameters)
        {
            keys[count] = key;
            values[count] = value;
            count++;
        }
    }

    /// <summary>Lets go of the references, so a written event keeps nothing alive.</summary>
    public void clear()
    {
        Array.Clear(values, 0, count);
        count = 0;
    }
}
