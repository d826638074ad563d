namespace _CoreServicesAndTools._MainInfrastructure;

/// <summary>A part of the story; the name is used in asset and stored keys ("Map_Part_1").</summary>
public enum GamePartType
{
    ComingSoon = -1,
    Part_1 = 0,
    Part_2 = 1,
}
