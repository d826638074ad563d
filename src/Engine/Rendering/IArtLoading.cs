namespace Engine.Rendering;

/// <summary>Whether the window's art has caught up with what is drawn; a host without a window has nothing to wait for.</summary>
public interface IArtLoading
{
    /// <summary>Nothing is loading or waits to load.</summary>
    bool IsSettled { get; }
}
