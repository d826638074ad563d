using Engine.Rendering;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Draws the items of one <see cref="DrawKind"/> (sprites, lines, particles, ...) through rlgl. The
/// backend picks the drawer by the item's kind, so a new kind of drawing is a new drawer
/// registered with <see cref="RaylibRenderBackend.Register"/>; the backend has already set the
/// item's shader and mask.
/// </summary>
/// <remarks>
/// A drawer runs on the main thread inside the frame's drawing, in draw order between the items of
/// other drawers, and allocates nothing. It leaves rlgl as it found it (blend mode, shader,
/// scissor, matrices), so the next item draws unaffected; texture and draw mode may differ, rlgl
/// batches by them.
/// </remarks>
internal interface IDrawItemDrawer
{
    void Draw(in DrawItem item, DrawContext context);
}
