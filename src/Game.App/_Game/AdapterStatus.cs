namespace _Game;

/// <summary>One mediation adapter in the network's answer to its initialisation.</summary>
public sealed record AdapterStatus(string Name, AdapterState State)
{
    public override string ToString() => $"[{Name}, {State}]";
}
