namespace _Utils;

/// <summary>Who says a displayed line: the narrator, or a speech cloud of the scene.</summary>
public enum NarrativeDisplayerFor
{
    Lumen_Dask = 0,
    Other = 1,
}
