namespace _Items;

/// <summary>One group of tiles that are removed together, usually a pair.</summary>
public sealed record MahjongItemPairs
{
    public List<MahjongItem> Pairs { get; init; } = [];
}
