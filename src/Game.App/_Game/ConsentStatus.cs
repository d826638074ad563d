namespace _Game;

/// <summary>Where the advertising network's consent stands.</summary>
public enum ConsentStatus
{
    /// <summary>Not asked yet, or the last update failed.</summary>
    Unknown = 0,
    NotRequired = 1,
    /// <summary>The player must answer the consent form before personalised advertisements.</summary>
    Required = 2,
    /// <summary>The player answered the form, now or on an earlier run.</summary>
    Obtained = 3,
}
