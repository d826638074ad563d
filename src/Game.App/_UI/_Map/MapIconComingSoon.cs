using _CoreServicesAndTools._MainInfrastructure;

namespace _UI._Map;

/// <summary>The icon after a part's last location: a tap says "not yet" instead of naming a location.</summary>
public class MapIconComingSoon : MapIcon
{
    public override void clicked() => clickedCallback?.Invoke(LocName.ComingSoon);
}
