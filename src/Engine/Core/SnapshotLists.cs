namespace FrontlineStrike.Engine.Core;

/// <summary>
/// Reusable copies of a list for walks whose callbacks may change it (activating, destroying):
/// switching a name tag on and off every few frames must not make garbage each time. Walks nest
/// (an object's children), so a stack of lists is kept, one per depth in use.
/// </summary>
internal sealed class SnapshotLists<T>
{
    private readonly Stack<List<T>> free = new();

    public List<T> Copy(IReadOnlyList<T> source)
    {
        var list = free.Count > 0 ? free.Pop() : new List<T>(Math.Max(4, source.Count));
        for (int i = 0; i < source.Count; i++) list.Add(source[i]);
        return list;
    }

    public void Return(List<T> list)
    {
        list.Clear();
        free.Push(list);
    }
}
