/*
 * Builds the object tree of the merge effect and fills in the renderer fields that
 * MergeItemsAnimator uses without null checks. Veil and glow start invisible, one by alpha and one
 * by scale, until the animator's coroutine runs.
 */
using _CoreServicesAndTools._MainInfrastructure;
using Engine;
using Engine.Rendering;
using Engine.Templates;

namespace _BackpackScripts;

/// <summary>The merge effect: a veil under the lifted halves and the flash where they become one.</summary>
[Template(MergeItemsAnimator.TemplateKey)]
static class MergeItemsFXScene
{
    const float VeilSize = 40f;

    public static SceneObject Build(SceneBuilder b)
    {
        var root = b.Object(MergeItemsAnimator.TemplateKey).Add<MergeItemsAnimator>(out var animator);
        // 40 / (64 / 108) gives a scale of 67.5, which stretches a sprite 64/108 units wide to
        // VeilSize.
        var veil = root.Child("DarkBg").Sprite("backpack/dark_screen", GameSortingLayers.VeryTop, 0).LocalScale(VeilSize / (64f / 108f));
        var glow = root.Child("Glow").Sprite("backpack/merge_glow", GameSortingLayers.VeryTop, 40);
        animator.darkBg = veil.Object.GetComponent<SpriteRenderer>()!;
        animator.darkBg.Alpha = 0f;
        animator.glow = glow.Object.GetComponent<SpriteRenderer>()!;
        animator.glow.Transform.LocalScale = System.Numerics.Vector3.Zero;
        return root;
    }
}
