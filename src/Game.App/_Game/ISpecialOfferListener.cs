using _CoreServicesAndTools._MainInfrastructure;

namespace _Game;

/// <summary>Hears the timed special offer: when it starts with its product, each second of it, and its end.</summary>
public interface ISpecialOfferListener
{
    void OnActivated(MarketName type);

    void OnTimeTicked(int secondsLeft);

    void OnFinished();
}
