namespace Tilewright.Game;

/// <summary>A placement; the angle is in degrees about the view axis.</summary>
public readonly record struct BasicTransform(Vector3 position, float angle, Vector3 scale, int order_in_layer = 0);
