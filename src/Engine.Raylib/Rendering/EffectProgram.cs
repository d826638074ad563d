using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using Material = Engine.Rendering.Material;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

/// <summary>
/// One compiled effect shader with its uniform locations and the values last given to it. New
/// values are set only when they differ, and the batch is drawn first, since vertices already in
/// it would otherwise be drawn with the new ones: a run of items with equal values stays one batch.
/// </summary>
internal sealed class EffectProgram
{
    /// <summary>
    /// The texture unit the mask texture is bound to, past the units rlgl binds for a batch (0 for
    /// the picture, 1 to 4 for extra samplers), so a batch drawn mid-run leaves it bound.
    /// </summary>
    public const int MaskTextureUnit = 7;

    readonly int maskModeLocation;
    readonly int maskSizeLocation;
    readonly int uvRectLocation;
    readonly string[] parameterNames;
    readonly int[] parameterLocations;
    readonly float[] parameterValues;
    readonly string[] vectorNames;
    readonly int[] vectorLocations;
    readonly Vector4[] vectorValues;
    int maskMode = -1;
    Vector2 maskSize;
    Vector4 uvRect = new(float.NaN);

    public EffectProgram(Shader shader, string key)
    {
        Shader = shader;
        Key = key;
        maskModeLocation = GetShaderLocation(shader, "maskMode");
        maskSizeLocation = GetShaderLocation(shader, "maskSize");
        uvRectLocation = GetShaderLocation(shader, "uvRect");
        SetShaderValue(shader, GetShaderLocation(shader, "maskTexture"), MaskTextureUnit, ShaderUniformDataType.Int);
        var parameters = MaterialShaders.ParametersOf(key);
        parameterNames = new string[parameters.Length];
        parameterLocations = new int[parameters.Length];
        parameterValues = new float[parameters.Length];
        for (var i = 0; i < parameters.Length; i++)
        {
            parameterNames[i] = parameters[i].Name;
            parameterLocations[i] = GetShaderLocation(shader, parameters[i].Name);
            parameterValues[i] = float.NaN;
        }
        var vectors = MaterialShaders.VectorParametersOf(key);
        vectorNames = vectors.ToArray();
        vectorLocations = new int[vectors.Length];
        vectorValues = new Vector4[vectors.Length];
        for (var i = 0; i < vectors.Length; i++)
        {
            vectorLocations[i] = GetShaderLocation(shader, vectors[i]);
            vectorValues[i] = new Vector4(float.NaN);
        }
    }

    public Shader Shader { get; }

    public string Key { get; }

    /// <summary>The effect works across the picture and needs its rectangle on the atlas page (its source declares uvRect).</summary>
    public bool UsesTextureRect => uvRectLocation >= 0;

    /// <param name="mode">0 unclipped, 1 inside the masks, 2 outside them.</param>
    /// <param name="textureRect">The picture's rectangle on its page (min, max); read only when <see cref="UsesTextureRect"/>.</param>
    public void Apply(Material material, int mode, Vector2 windowSize, Vector4 textureRect)
    {
        if (mode != maskMode || windowSize != maskSize)
        {
            Rlgl.DrawRenderBatchActive();
            maskMode = mode;
            maskSize = windowSize;
            SetShaderValue(Shader, maskModeLocation, mode, ShaderUniformDataType.Int);
            SetShaderValue(Shader, maskSizeLocation, windowSize, ShaderUniformDataType.Vec2);
        }
        if (UsesTextureRect && textureRect != uvRect)
        {
            Rlgl.DrawRenderBatchActive();
            uvRect = textureRect;
            SetShaderValue(Shader, uvRectLocation, textureRect, ShaderUniformDataType.Vec4);
        }
        for (var i = 0; i < parameterNames.Length; i++)
        {
            var value = material.GetFloat(parameterNames[i]);
            if (value == parameterValues[i]) continue;
            Rlgl.DrawRenderBatchActive();
            parameterValues[i] = value;
            SetShaderValue(Shader, parameterLocations[i], value, ShaderUniformDataType.Float);
        }
        for (var i = 0; i < vectorNames.Length; i++)
        {
            var c = material.GetColor(vectorNames[i]);
            var value = new Vector4(c.R, c.G, c.B, c.A);
            if (value == vectorValues[i]) continue;
            Rlgl.DrawRenderBatchActive();
            vectorValues[i] = value;
            SetShaderValue(Shader, vectorLocations[i], value, ShaderUniformDataType.Vec4);
        }
    }
}
