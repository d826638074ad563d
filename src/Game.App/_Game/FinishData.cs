namespace _Game;

/// <summary>The outcome of one play of a location, as the play metrics keep it.</summary>
public sealed record FinishData
{
    /// <summary>The location's number + 1.</summary>
    public int level_number { get; init; }

    public string level_name { get; init; } = "";

    /// <summary>The count of started locations.</summary>
    public int level_count { get; init; }

    /// <summary>Seconds played.</summary>
    public int time { get; init; }

    /// <summary>"win", "leave" or "closed_game".</summary>
    public string result { get; init; } = "";
}
