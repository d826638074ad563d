namespace Engine.Hosting;

/// <summary>The platform's way out of the game to a web page: the system browser on a desktop.</summary>
public interface ILinkOpener
{
    /// <summary>Opens <paramref name="link"/>, an absolute https address.</summary>
    void OpenUrl(Uri link);
}
