using _LocationsCore;
using Engine;

namespace _LocScreensControl;

/// <summary>A spot of a screen that leads into another screen.</summary>
public sealed class EnterInfo
{
    public ClickCatcher clickCatcher = null!;
    public int enterScreenIndex;
    /// <summary>When set, the camera zooms here instead of the screen's own focus.</summary>
    public Transform? customFocusPos;
}
