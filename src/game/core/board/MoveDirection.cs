namespace Tilewright.Game;

/// <summary>A step on the board. Up is toward row 0.</summary>
public enum MoveDirection { stay, left, right, up, down }
