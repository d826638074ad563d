/*
 * Names the single axis, or both, for movement by tilt.
 */
namespace _Items;

public enum TiltMovementType
{
    Horizontal = 0,
    Vertical = 1,
    AllDirections = 2,
}
