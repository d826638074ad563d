using Engine;
using Engine.Templates;
using Engine.UI;

namespace Game;

/// <summary>The scene the game starts in: a canvas for a start-up error, and the start-up itself.</summary>
[Template(GameStartup.StartSceneKey)]
static class StartScene
{
    public static SceneObject Build(SceneBuilder b) =>
        b.Object(GameStartup.StartSceneKey).Canvas(800).Add<GameInitialization>();
}
