using System.Numerics;
using Engine;
using Engine.Templates;
using Engine.UI;

namespace _Game;

/// <summary>The scene the game starts in: the bay behind the first questions, room for a start-up error, and the start-up itself.</summary>
[Template(GameStartup.StartSceneKey)]
static class StartScene
{
    const string Backdrop = "ui/loading/bg_lumen";

    public static SceneObject Build(SceneBuilder b)
    {
        // Below the dialogs' own canvases, so a start-up error shows over the backdrop.
        var root = b.Object(GameStartup.StartSceneKey).Canvas().Add<GameInitialization>();
        root.Child("Backdrop").Rect(Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero).Image(Backdrop);
        return root;
    }
}
