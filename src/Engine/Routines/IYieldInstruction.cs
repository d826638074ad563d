namespace Engine.Routines;

/// <summary>
/// Something a routine can yield to wait on; the routine resumes on the first frame this stops waiting.
/// </summary>
public interface IYieldInstruction
{
    bool KeepWaiting { get; }
}
