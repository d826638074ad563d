/*
 * Names the four directions GestureDetector.DirectionOf picks from a swipe's angle.
 */
namespace _GestureDetection;

public enum SwipeDirection
{
    up = 0,
    down = 1,
    right = 2,
    left = 3,
}
