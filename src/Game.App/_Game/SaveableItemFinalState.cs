using System.Numerics;
using Engine;

namespace _Game;

/// <summary>Puts an object where playing left it; bound in the scene to a replayed state.</summary>
public sealed class SaveableItemFinalState : Behaviour
{
    public SceneObject? item;
    public Vector3 finalLocalPosition;

    public void SetFinalState()
    {
        if (item is not null) item.Transform.LocalPosition = finalLocalPosition;
    }
}
