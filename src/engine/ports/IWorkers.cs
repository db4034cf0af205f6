using System.Diagnostics.CodeAnalysis;

namespace TrinketTrail.Engine;

/// <summary>Where the engine's slow work (decoding, writing files) runs. The loop looks for the result in a later update.</summary>
public interface IWorkers
{
    Task<T> Run<T>(Func<T> work);
}

/// <summary>Works in parallel, off the frame's time.</summary>
public sealed class ThreadWorkers : IWorkers
{
    [SuppressMessage("ApiDesign", "RS0030", Justification = "The workers are the one place where the engine leaves the frame loop's thread.")]
    public Task<T> Run<T>(Func<T> work) => Task.Run(work);
}

/// <summary>Works at once on the calling thread, so that every run takes the same number of frames.</summary>
public sealed class InlineWorkers : IWorkers
{
    public Task<T> Run<T>(Func<T> work)
    {
        try
        {
            return Task.FromResult(work());
        }
        catch (Exception exception)
        {
            return Task.FromException<T>(exception);
        }
    }
}
