/*
 * Builds a small world for camera tests: a tagged main camera with its focuser, a target to focus
 * on, and an object that runs routines. The constructor wires the focuser to the camera and then
 * runs one frame, so tests receive components that have already been through a frame. Each stage
 * owns its own HeadlessHost.
 */
using System.Collections;
using System.Numerics;
using _CoreServicesAndTools._CameraManaging;
using Engine;
using Engine.Hosting;
using Engine.Rendering;

namespace Game.Core.Tests._CameraManaging;

/// <summary>A headless world with a main camera at (0, 0, -10), size 5, its focuser started, and a focus target.</summary>
sealed class CameraStage
{
    public static readonly Vector3 Origin = new(0, 0, -10);

    public CameraStage(Transform? cameraParent = null, Vector3? cameraLocalPosition = null)
    {
        var cameraObject = new SceneObject("Main Camera", cameraParent) { Tag = Camera.MainCameraTag };
        // Only a camera without a parent is added as a root here; with a parent, it is up to the
        // caller to have that parent in the world.
        if (cameraParent is null) Host.World.Add(cameraObject);
        cameraObject.Transform.LocalPosition = cameraLocalPosition ?? Origin;
        Camera = cameraObject.AddComponent<Camera>();
        Focuser = cameraObject.AddComponent<CameraFocuser>();
        Focuser.cam = Camera;

        var target = new SceneObject("Focus");
        Host.World.Add(target);
        target.Transform.Position = new Vector3(4, 2, 7);
        Target = target.Transform;

        var runner = new SceneObject("Routines");
        Host.World.Add(runner);
        Routines = runner.AddComponent<RoutineHost>();
        // Runs last, after cam is set and all objects are added, so the focuser's first frame
        // already finds its camera.
        Host.RunFrame();
    }

    public HeadlessHost Host { get; } = new();

    public Camera Camera { get; }

    public CameraFocuser Focuser { get; }

    public Transform Target { get; }

    public RoutineHost Routines { get; }

    public CamFocusData Focus(float size = 2f, float duration = 1f, float delay = 0f) =>
        new() { focusPosition = Target, camOrthoSize = size, focusAnimDuration = duration, startDelay = delay };

    /// <summary>Runs a waiting form inside a routine of another object and counts how often it ended.</summary>
    public sealed class RoutineHost : Behaviour
    {
        public int Ended { get; private set; }

        public void Await(IEnumerator wait) => StartCoroutine(Awaiting(wait));

        IEnumerator Awaiting(IEnumerator wait)
        {
            // The count rises only once the yielded wait has run to its end; a wait that is still
            // pending leaves Ended unchanged.
            yield return wait;
            Ended++;
        }
    }
}
