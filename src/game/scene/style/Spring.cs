namespace Tilewright.Game;

/// <summary>Takes up the length that a row or column has to spare.</summary>
public sealed class Spring : Widget
{
    public Spring() => Flex = 1;
}
