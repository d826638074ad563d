/*
 * Wraps the two-room location for tests and exposes what a switch changes: camera, cover, active
 * rooms and the number of finished switches.
 */
using Engine;
using Game.Play.Tests._Items;

namespace Game.Play.Tests._LocationChangeControl;

/// <summary>The two rooms location, initialized as the game flow does, counting finished switches.</summary>
sealed class RoomsPlay : TablePlay<RoomsLocation>
{
    /// <summary>
    /// The base constructor has already run Init by now, so only switches finished after it are
    /// counted.
    /// </summary>
    public RoomsPlay(World? world = null, Action? runFrame = null) : base(world, runFrame, RoomsLocation.Build) =>
        Location.change.OnSwitchFinished.AddListener(() => Switches++);

    public int Switches { get; private set; }

    /// <summary>
    /// Rounded to three decimals so that tests can compare whole tuples exactly, despite small
    /// errors left by easing.
    /// </summary>
    public (float X, float Y, float Size) Camera
    {
        get
        {
            var camera = Stage.Provider.MainCamera;
            return (MathF.Round(camera.Transform.LocalPosition.X, 3), MathF.Round(camera.Transform.LocalPosition.Y, 3), MathF.Round(camera.OrthographicSize, 3));
        }
    }

    public float CameraZ => Stage.Provider.MainCamera.Transform.Position.Z;

    public float CoverAlpha => Location.change.background.Color.A;

    public bool CoverShown => Location.change.background.SceneObject.ActiveSelf;

    public (bool Hall, bool Cellar) Rooms => (Location.hall.ActiveSelf, Location.cellar.ActiveSelf);
}
