/*
 * Selects when the camera moves: entries zoom before the swap, exits after.
 */
namespace _LocationChangeControl;

public enum LocationChangeActionType
{
    Entry = 0,
    Exit = 1,
}
