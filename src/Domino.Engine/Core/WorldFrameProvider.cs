/*
 * Runs registered R3 work items once per Tick, in order of registration, until they return false
 * or throw. Registrations wait in a second list, so an item added while others run first runs on
 * the next Tick.
 */
using R3;

namespace Domino.Engine.Core;

/// <summary>R3's frame source for one world, ticked by the frame loop after the update callbacks.</summary>
public sealed class WorldFrameProvider : FrameProvider
{
    private readonly List<IFrameRunnerWorkItem> _items = new();
    private readonly List<IFrameRunnerWorkItem> _added = new();
    private readonly Clock _clock;

    internal WorldFrameProvider(Clock clock) => _clock = clock;

    public override long GetFrameCount() => _clock.frameCount;

    public override void Register(IFrameRunnerWorkItem callback) => _added.Add(callback);

    internal void Tick(GameWorld world)
    {
        _items.AddRange(_added);
        _added.Clear();
        long frame = _clock.frameCount;
        for (int i = 0; i < _items.Count; i++)
        {
            bool keep;
            try
            {
                keep = _items[i].MoveNext(frame);
            }
            catch (Exception e)
            {
                world.Report(e, "frame timer");
                keep = false;
            }
            // Finished items are only blanked here and removed together after the loop, so indexes
            // stay valid.
            if (!keep) _items[i] = null!;
        }
        _items.RemoveAll(item => item == null);
    }
}
