using Engine.Events;

namespace _Game;

/// <summary>One scene change a found findable implies, replayed when its location is reopened.</summary>
public sealed class SaverState
{
    /// <summary>For the scene's author only.</summary>
    public string StateName = "";

    public readonly SceneEvent StateRelatedActions = new();

    public void CompleteState() => StateRelatedActions.Invoke();
}
