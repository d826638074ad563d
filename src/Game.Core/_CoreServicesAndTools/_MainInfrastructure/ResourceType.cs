namespace _CoreServicesAndTools._MainInfrastructure;

/// <summary>What the player earns and spends. Stored by value, so 1 and 2 stay unused.</summary>
public enum ResourceType
{
    Coins = 0,
    None = 3,
}
