using Engine;
using Engine.Templates;

namespace _Game;

/// <summary>The intro's scene. The intro is not here yet, so the scene goes on to the main scene as soon as it starts.</summary>
[Template(GameInitialization.CutSceneKey)]
static class CutScene
{
    public static SceneObject Build(SceneBuilder b) =>
        b.Object(GameInitialization.CutSceneKey).Add<MeaninglessInstaller>().Add<MainSceneSwitcher>().Add<SwitchAtStart>();

    sealed class SwitchAtStart : Behaviour
    {
        protected override void Start() => GetComponent<MainSceneSwitcher>()!.SwitchToMainScene();
    }
}
