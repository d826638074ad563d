using System.Numerics;
using Raylib_cs;

namespace Engine.Raylib.Rendering;

/// <summary>
/// One textured quad (or triangle) into rlgl's batch, corners in window pixels. Consecutive quads
/// of the same texture share a draw call, which is why art is packed into atlas pages.
/// </summary>
internal static class TexturedQuad
{
    /// <param name="uvTopLeft">The texture coordinates at <paramref name="topLeft"/>; swapped with
    /// <paramref name="uvBottomRight"/> along an axis, they mirror the picture along it.</param>
    public static void Draw(uint textureId, Vector2 topLeft, Vector2 bottomLeft, Vector2 bottomRight, Vector2 topRight,
        Vector2 uvTopLeft, Vector2 uvBottomRight, Color tint) =>
        Emit(textureId, tint, topLeft, uvTopLeft, bottomLeft, new Vector2(uvTopLeft.X, uvBottomRight.Y),
            bottomRight, uvBottomRight, topRight, new Vector2(uvBottomRight.X, uvTopLeft.Y));

    /// <summary>A textured triangle, as a quad with its last corner twice, so it joins the quads' batch.</summary>
    public static void DrawTriangle(uint textureId, Vector2 a, Vector2 b, Vector2 c, Vector2 uvA, Vector2 uvB, Vector2 uvC, Color tint) =>
        Emit(textureId, tint, a, uvA, b, uvB, c, uvC, c, uvC);

    static void Emit(uint textureId, Color tint, Vector2 p0, Vector2 uv0, Vector2 p1, Vector2 uv1, Vector2 p2, Vector2 uv2, Vector2 p3, Vector2 uv3)
    {
        // Without room for four more vertices the batch is drawn first; rlgl would drop them otherwise.
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(ToByte(tint.R), ToByte(tint.G), ToByte(tint.B), ToByte(tint.A));
        Corner(p0, uv0);
        Corner(p1, uv1);
        Corner(p2, uv2);
        Corner(p3, uv3);
        Rlgl.End();
    }

    static void Corner(Vector2 position, Vector2 uv)
    {
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(position.X, position.Y);
    }

    static byte ToByte(float component) => (byte)(Math.Clamp(component, 0f, 1f) * 255f + 0.5f);
}
