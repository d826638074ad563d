namespace _Game;

/// <summary>Where a mediation adapter stands once the network has initialised.</summary>
public enum AdapterState
{
    NotReady,
    Ready,
}
