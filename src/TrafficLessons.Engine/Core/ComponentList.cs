namespace TrafficLessons.Engine;

/// <summary>Components of one kind in creation order; those of removed objects are pruned at the end of a frame.</summary>
internal sealed class ComponentList<T> where T : Component
{
    private readonly List<T> _items = new();

    public IReadOnlyList<T> Items => _items;

    public void Add(T item) => _items.Add(item);

    public void Prune() => _items.RemoveAll(static c => !c.IsAttached || c.GameObject.IsRemoved);
}
