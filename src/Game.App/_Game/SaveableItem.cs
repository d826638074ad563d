using _LocationsCore;
using Engine;

namespace _Game;

/// <summary>A scene object whose look follows from a findable being found: its states replay once per scene.</summary>
public sealed class SaveableItem : Behaviour
{
    public Findable? findableItem;
    public SaverState[] states = [];

    public Findable? FindableItem => findableItem;

    public bool Completed { get; private set; }

    /// <summary>An enclosing saveable item replays first, whether or not its own findable is found: its states set the stage for this one's.</summary>
    public void CompleteRelatedState()
    {
        if (Completed) return;
        Transform.Parent?.GetComponent<SaveableItem>()?.CompleteRelatedState();
        CompleteSelf();
    }

    public void CompleteSelf()
    {
        foreach (var state in states) state.CompleteState();
        Completed = true;
    }
}
