using _CoreServicesAndTools._MainInfrastructure;

namespace _Game;

/// <summary>A part and the location it reached, as a cloud save lists them.</summary>
public readonly record struct GamePartTypeLocNamePair(GamePartType partType, LocName locName);
