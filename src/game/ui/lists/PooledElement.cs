namespace Tilewright.Game;

/// <summary>An element of a recycling list, which shows whichever record it is given.</summary>
public abstract class PooledElement<T> : Widget
{
    public T Data
    {
        get;
        set => show(field = value);
    } = default!;

    protected abstract void show(T record);
}

/// <summary>Stands in for records that have been scrolled away.</summary>
public sealed class SpaceElement : Widget
{
    public SpaceElement() => Name = nameof(SpaceElement);
}
