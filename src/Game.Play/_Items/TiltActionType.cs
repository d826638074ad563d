/*
 * Says whether a tilt turns an item or moves it.
 */
namespace _Items;

public enum TiltActionType
{
    RotateItem = 0,
    MoveItem = 1,
}
