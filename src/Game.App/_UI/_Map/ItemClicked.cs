using _CoreServicesAndTools._MainInfrastructure;

namespace _UI._Map;

/// <summary>A map icon was tapped; <see cref="LocName.ComingSoon"/> for the coming-soon icon.</summary>
public delegate void ItemClicked(LocName locName);
