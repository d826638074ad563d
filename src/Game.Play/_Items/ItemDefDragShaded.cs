using System.Numerics;
using Engine.Rendering;
using _LocationsCore;

namespace _Items;

/// <summary>A drag item that shows a silhouette where it rests and hides it while held or once placed.</summary>
public class ItemDefDragShaded : ItemDefDrag
{
    public SpriteRenderer? shaded;

    public override void Initialize(Location? loc)
    {
        base.Initialize(loc);
        showShaded(true);
    }

    public override void TouchDown()
    {
        base.TouchDown();
        showShaded(false);
    }

    public override void TouchDown(Vector3 mousePos) => showShaded(false);

    public override void TouchUp(bool isDragged)
    {
        base.TouchUp(isDragged);
        showShaded(true);
    }

    public override void ActionFinished()
    {
        showShaded(false);
        base.ActionFinished();
    }

    public void showShaded(bool show)
    {
        shaded?.SceneObject.SetActive(show && !IsPlaced);
        if (srs is not null) srs.Enabled = !show;
    }
}
