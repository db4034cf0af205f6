using R3;

namespace TrinketTrail.Engine;

/// <summary>One place in the frame. Its work runs there once a frame, in the order of joining, until it reports that it is done.</summary>
public sealed class FramePhase(FrameLoop loop) : FrameProvider
{
    private readonly List<IFrameRunnerWorkItem> _work = [];

    public override long GetFrameCount() => loop.FrameCount;

    public override void Register(IFrameRunnerWorkItem callback) => _work.Add(callback);

    internal void Run()
    {
        // Work that joins during the pass first runs in the next frame.
        var due = _work.Count;
        var kept = 0;
        for (var i = 0; i < due; i++)
        {
            var work = _work[i];
            if (Step(work))
            {
                _work[kept++] = work;
            }
        }

        _work.RemoveRange(kept, due - kept);
    }

    private bool Step(IFrameRunnerWorkItem work)
    {
        try
        {
            return work.MoveNext(loop.FrameCount);
        }
        catch (Exception exception)
        {
            loop.Log.Unhandled(exception);
            return false;
        }
    }
}
