namespace _CoreServicesAndTools._MainInfrastructure;

/// <summary>The saved progress the lower layers read and write; progress saving implements it.</summary>
public interface IDataSaverHelper
{
    bool IsBackpackTutorialShown();

    void SaveBackpackTutorialShown();

    void SaveResource(int resourceCount, ResourceType type);

    /// <summary>The stored count of the resource, or <paramref name="defaultCount"/> when nothing is stored.</summary>
    int LoadResource(ResourceType type, int defaultCount);
}
