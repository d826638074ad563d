using Engine;
using Engine.Animation;

namespace _Utils;

/// <summary>Gives the skeleton on its object a tint from the scene.</summary>
public sealed class SpineColorChanger : Behaviour
{
    public Color color = Color.White;

    SkeletonAnimation? anim;

    protected override void Start()
    {
        anim = GetComponent<SkeletonAnimation>();
        if (anim is not null) anim.Color = color;
    }

    public void SetColor(Color newColor)
    {
        color = newColor;
        if (anim is not null) anim.Color = newColor;
    }
}
