using System.Numerics;
using _GestureDetection;
using _Items;
using Engine;
using Engine.Rendering;
using Engine.Tweening;

namespace LocationsData_Locations_Part_2_16_MeetingPlace_;

/// <summary>The rock pile over the snake: every swipe throws the next rock off; the last one uncovers the snake.</summary>
public sealed class SnakeControl : Behaviour
{
    const float JumpSeconds = 0.65f;
    const float Drop = 2f;

    /// <summary>In the order they fly off.</summary>
    public Engine.Transform[] rocks = [];
    public ItemDefSwipe swiper = null!;
    public ItemDefClick snakeCollect = null!;
    int rockInd;

    protected override void Start() => swiper.OnSwiped += OnSwiped;

    protected override void OnDestroy() => swiper.OnSwiped -= OnSwiped;

    void OnSwiped(SwipeDirection direction)
    {
        // The pile stops listening with its last rock; a swipe already under way must not reach past it.
        if (rockInd >= rocks.Length) return;
        var rock = rocks[rockInd];
        rockInd++;
        if (rockInd == rocks.Length)
        {
            swiper.EnableInteraction(false);
            snakeCollect.SceneObject.SetActive(true);
        }

        var (power, shift) = direction switch
        {
            SwipeDirection.up => (1.65f, 0f),
            SwipeDirection.right => (0.55f, 1.5f),
            SwipeDirection.left => (0.55f, -1.5f),
            _ => (0.55f, 0f),
        };
        // Later rocks fly in front of earlier ones.
        if (rock.GetComponent<SpriteRenderer>() is { } sprite) sprite.SortingOrder = rockInd + 5;
        var from = rock.LocalPosition;
        rock.TweenLocalJump(new Vector3(from.X + shift, from.Y - Drop, 0f), power, 1, JumpSeconds).SetEase(Ease.Linear);
    }
}
