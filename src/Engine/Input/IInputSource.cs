namespace Engine.Input;

/// <summary>
/// Where all input comes from: the window (mouse, touches, keyboard, accelerometer) or a script.
/// The world polls it once per frame, at the start of its update.
/// </summary>
public interface IInputSource
{
    /// <summary>Reports, in the order they happened, the changes since the previous poll.</summary>
    void Poll(IInputReceiver receiver);
}
