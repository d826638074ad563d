namespace Engine.Input;

/// <summary>
/// Answers whether the pointer is over an interface element, for code that must not treat such a
/// pointer as a scene touch. The canvas interface implements it and installs itself as
/// <see cref="Current"/>; until one is installed nothing is over the interface.
/// </summary>
public interface IInterfaceHitTest
{
    static IInterfaceHitTest? Current { get; set; }

    /// <summary>True when at least one interface element that takes pointer hits lies under the current pointer position.</summary>
    bool IsPointerOverInterface();
}
