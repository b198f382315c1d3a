/*
 * Adds, subtracts and scales whole-number grid pairs axis by axis, returning a new value each
 * time.
 */
namespace Tilewright.Engine;

/// <summary>A place or a step on a grid.</summary>
public readonly record struct Vector2Int(int X, int Y)
{
    public static Vector2Int operator +(Vector2Int a, Vector2Int b) => new(a.X + b.X, a.Y + b.Y);

    public static Vector2Int operator -(Vector2Int a, Vector2Int b) => new(a.X - b.X, a.Y - b.Y);

    public static Vector2Int operator *(Vector2Int a, int factor) => new(a.X * factor, a.Y * factor);

    /// <summary>
    /// Replaces the record's generated text, which would name the type and its properties.
    /// </summary>
    public override string ToString() => $"({X}, {Y})";
}
