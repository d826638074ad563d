namespace Engine;

/// <summary>
/// Temporary lists for the finders and the injector: rented for one call and returned empty, so a
/// search allocates nothing once warm. One pool per thread, so no lock.
/// </summary>
internal static class ListPool<T>
{
    [ThreadStatic] static Stack<List<T>>? free;

    public static List<T> Rent() => free is { Count: > 0 } lists ? lists.Pop() : [];

    public static void Return(List<T> list)
    {
        list.Clear();
        (free ??= new Stack<List<T>>()).Push(list);
    }
}
