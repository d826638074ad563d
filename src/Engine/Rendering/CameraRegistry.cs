namespace Engine.Rendering;

/// <summary>The enabled cameras of a world, in the order they were enabled.</summary>
public sealed class CameraRegistry
{
    readonly List<Camera> enabled = [];

    /// <summary>The first enabled camera tagged "MainCamera", or null.</summary>
    public Camera? Main
    {
        get
        {
            foreach (var camera in enabled)
                if (camera.SceneObject.CompareTag(Camera.MainCameraTag)) return camera;
            return null;
        }
    }

    internal void Add(Camera camera) => enabled.Add(camera);

    internal void Remove(Camera camera) => enabled.Remove(camera);
}
