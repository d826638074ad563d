namespace Game;

/// <summary>Static helpers the game flow reaches without a reference.</summary>
public static class Utils
{
    static InternetConnectionCheck? connectionCheck;

    /// <summary>Binds the check <see cref="CheckInternetConnectionAsync"/> runs; called once at start.</summary>
    public static void Use(InternetConnectionCheck check)
    {
        ArgumentNullException.ThrowIfNull(check);
        connectionCheck = check;
    }

    /// <summary>True when one of the configured sites answered successfully.</summary>
    public static Task<bool> CheckInternetConnectionAsync() =>
        (connectionCheck ?? throw new InvalidOperationException("No connection check yet: call Utils.Use at start."))
            .CheckInternetConnectionAsync();
}
