using Engine;

namespace _LocationsCore;

/// <summary>One playable location: the root of its items, findables and clue.</summary>
public class Location : Behaviour
{
}
