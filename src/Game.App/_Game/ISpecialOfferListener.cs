using _CoreServicesAndTools._MainInfrastructure;

namespace _Game;

/// <summary>Told when a sale starts and with which product, once a second while it runs, and when it ends.</summary>
public interface ISpecialOfferListener
{
    void OnActivated(MarketName type);

    void OnTimeTicked(int secondsLeft);

    void OnFinished();
}
