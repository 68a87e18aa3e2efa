namespace Gloam.Engine.Rendering;

/// <summary>An unordered list whose members know their own index, so adding and removing cost nothing to find.</summary>
internal sealed class RegisteredList<T> where T : class, IRegistered
{
    readonly List<T> _items = new();

    public List<T> Items => _items;

    public void Add(T item)
    {
        if (item.RegistryIndex >= 0) return;
        item.RegistryIndex = _items.Count;
        _items.Add(item);
    }

    public void Remove(T item)
    {
        var index = item.RegistryIndex;
        if (index < 0 || index >= _items.Count || !ReferenceEquals(_items[index], item)) return;
        var last = _items.Count - 1;
        var moved = _items[last];
        _items[index] = moved;
        moved.RegistryIndex = index;
        _items.RemoveAt(last);
        item.RegistryIndex = -1;
    }
}

/// <summary>A member of a <see cref="RegisteredList{T}"/>: keeps its index there, -1 when not in it.</summary>
internal interface IRegistered
{
    int RegistryIndex { get; set; }
}
