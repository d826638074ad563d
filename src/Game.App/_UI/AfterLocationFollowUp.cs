namespace _UI;

/// <summary>What the map menu shows after the player returns to the map: at most one of these.</summary>
public enum AfterLocationFollowUp
{
    None,
    PartCompleted,
    Rate,
    Social,
    OneTimeOffer,
    Interstitial,

    /// <summary>The interstitial, and once it has finished the offer to remove advertisements.</summary>
    InterstitialThenRemoveAds,
}
