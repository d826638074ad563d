using _CoreServicesAndTools._MainInfrastructure;

namespace _UI;

/// <summary>
/// Decides the one follow-up of a return to the map. Nothing follows the first location (the
/// tutorial); a finished part always gets its dialog; the rest only when the player came back
/// from a location that opened a new one, in a fixed order of precedence.
/// </summary>
public static class AfterLocationSchedule
{
    public static AfterLocationFollowUp Decide(in AfterLocationState state)
    {
        if (state.EndToEndIndex == 1) return AfterLocationFollowUp.None;
        if (state.NewLocationOpened && state.PartFinished) return AfterLocationFollowUp.PartCompleted;
        if (state.FromMenu || !state.NewLocationOpened) return AfterLocationFollowUp.None;

        if (!state.Rated && state.IsJustCompleted(LocName.RoboArt)) return AfterLocationFollowUp.Rate;
        if (state.IsJustCompleted(LocName.Antivirus)) return AfterLocationFollowUp.Social;
        if (state.IsJustCompleted(LocName.TheVisit)) return AfterLocationFollowUp.OneTimeOffer;
        if (state.AppFree && !state.AdsRemoved && state.InterstitialLoaded)
            return state.IsJustCompleted(LocName.Pandemic) ? AfterLocationFollowUp.InterstitialThenRemoveAds : AfterLocationFollowUp.Interstitial;
        return AfterLocationFollowUp.None;
    }
}
