namespace _Game;

/// <summary>The cloud sign-in: no cloud service is connected to this game, so it never signs in.</summary>
public static class GooglePlayServicesManager
{
    public static bool ConnectedToGooglePlay => false;

    /// <summary>Does nothing and never calls back.</summary>
    public static void LogInToGooglePlay(Action OnAuthenticationCompleted) { }
}
