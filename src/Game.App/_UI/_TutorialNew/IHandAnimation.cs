namespace _TutorialNew;

/// <summary>The pointing hand of one guided action: shown over its target until the player acts.</summary>
public interface IHandAnimation
{
    void CreateAnimation();

    void StopAnimation();
}
