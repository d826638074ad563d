namespace Engine.Injection;

/// <summary>
/// Describes the services of one scope. A scene may carry installer components: the scene then
/// gets its own scope from them, a child of the scope it is loaded with.
/// </summary>
public interface IInstaller
{
    void Install(Bindings bind);
}
