namespace Tilewright.Game;

/// <summary>What the pointer is over. The world gets presses even under the interface, so it has to ask.</summary>
public static class ToolsTouch
{
    public static bool IsPointerOverUIObject(Input input) => input.Raycast() is [{ Distance: 0 }, ..];

    public static bool IsPointerOverCurrentGameObjectOnly(Input input, SceneObject game_object_to_check) =>
        input.Raycast() is [var only] && only.Object == game_object_to_check;
}
