namespace _Game;

/// <summary>Why the network could not load or show an advertisement; the mediation adapter's class name when one answered.</summary>
public sealed record AdError(int Code, string Message, string? MediationAdapterClassName)
{
    public override string ToString() => $"Code: {Code}, Message: {Message}";
}
