namespace _CoreServicesAndTools._MainInfrastructure;

/// <summary>The narrator's look, also the loading screen's background; <see cref="Lumen"/> is the default.</summary>
public enum CharacterSkin
{
    Dask = 0,
    Lumen = 1,
}
