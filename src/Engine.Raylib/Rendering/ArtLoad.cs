namespace Engine.Raylib.Rendering;

/// <summary>
/// A set of sprite keys being loaded together, such as a scene's art, for a loading screen to
/// follow. Done once every key's art is on the GPU (art that cannot be had counts, as its placeholder).
/// </summary>
public sealed class ArtLoad
{
    readonly SpriteArt[] art;
    readonly TaskCompletionSource done = new(TaskCreationOptions.RunContinuationsAsynchronously);

    internal ArtLoad(SpriteArt[] art)
    {
        this.art = art;
        TryComplete();
    }

    public int Count => art.Length;

    public bool IsDone => done.Task.IsCompleted;

    /// <summary>Completes on the main thread, in the frame the last art arrives.</summary>
    public Task Completion => done.Task;

    /// <summary>0 to 1: the share of the art rasterised, with the upload to the GPU as the last step.</summary>
    public float Progress
    {
        get
        {
            if (IsDone) return 1f;
            var ready = 0;
            foreach (var a in art)
                if (a.Rasterised || a.IsLoaded) ready++;
            return ready / (art.Length + 1f);
        }
    }

    internal bool TryComplete()
    {
        foreach (var a in art)
            if (!a.IsLoaded) return false;
        done.TrySetResult();
        return true;
    }
}
