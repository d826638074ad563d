namespace Engine.Rendering.PostProcessing;

/// <summary>The stack's shared pictures; the shaders themselves belong to the backend, by name.</summary>
public sealed class PostProcessResources
{
    /// <summary>Given to a shader in place of an optional picture that is not set.</summary>
    public Texture whiteTexture = Texture.White;
}
